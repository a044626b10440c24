/*
 * Squashes one tyre segment at a time. Start records each segment's rest position, collisions
 * store the latest contact point, and the trigger callbacks raise and clear sulvar. While it is
 * clear, Update eases the segments back to rest; while raised, it finds the one nearest sonTemas,
 * pushes it along its own up axis and widens it, and returns the others.
 */
using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

/// <summary>A tyre of segments that squashes where it touches the inside of a trigger volume (mud, snow).</summary>
public class TekerYapis : Behaviour
{
    public List<GameObject> Teker = new();
    public List<Vector3> baspos = new();
    public List<Vector3> basposworld = new();
    public int deger;
    public float kaymaoranı = 0.1f;
    public float MinY = 10000000f;
    public GameObject? Min;
    public float speed = 5f;
    public bool sulvar;
    public Vector3 sonTemas;

    protected override void Start()
    {
        baspos = Teker.Select(t => t.Transform.LocalPosition).ToList();
        basposworld = Teker.Select(t => t.Transform.Position).ToList();
    }

    protected override void OnTriggerStay(Collider other) => sulvar = true;
    protected override void OnTriggerExit(Collider other) => sulvar = false;

    protected override void OnCollisionEnter(Collision collision) => Remember(collision);
    protected override void OnCollisionStay(Collision collision) => Remember(collision);

    void Remember(Collision c)
    {
        if (c.ContactCount > 0) sonTemas = c.GetContact(0).Point;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // The smaller count keeps the index valid in both lists if Teker changes after Start.
        int n = Math.Min(Teker.Count, baspos.Count);
        if (!sulvar)
        {
            for (int i = 0; i < n; i++)
            {
                var t = Teker[i].Transform;
                t.LocalPosition = Vector3.Lerp(t.LocalPosition, baspos[i], Math.Clamp(dt * speed, 0f, 1f));
                t.LocalScale = Vector3.Lerp(t.LocalScale, Vector3.One, Math.Clamp(dt * speed * 2f, 0f, 1f));
            }
            return;
        }
        // Reset each frame so only current distances compete; on a tie the lower index wins.
        MinY = 10000000f;
        for (int i = 0; i < n; i++)
        {
            var p = Teker[i].Transform.Position;
            if (i < basposworld.Count) basposworld[i] = p;
            float d = Vector3.Distance(p, sonTemas);
            if (d < MinY) { MinY = d; deger = i; Min = Teker[i]; }
        }
        for (int i = 0; i < n; i++)
        {
            var t = Teker[i].Transform;
            if (i == deger)
            {
                // The offset is tested before the step, so pushing stops once it reaches
                // kaymaoranı. With dt 0.02 a frame moves 0.1 * 0.1 = 0.01.
                if (Vector3.Distance(t.LocalPosition, baspos[i]) < kaymaoranı)
                    t.Position = Vector3.Lerp(t.Position, t.Position + t.Up * kaymaoranı, Math.Clamp(dt * speed, 0f, 1f));
                t.LocalScale = Vector3.Lerp(t.LocalScale, new Vector3(1.5f, 1f, 1f), Math.Clamp(dt * speed * 4f, 0f, 1f));
            }
            else
            {
                t.LocalPosition = Vector3.Lerp(t.LocalPosition, baspos[i], Math.Clamp(dt * speed * 2f, 0f, 1f));
                // Shrinks by a fixed amount, not a fraction: 0.1 per frame at dt 0.02, so a width
                // of 1.5 is back to 1 in about five frames.
                t.LocalScale = Vectors.MoveTowards(t.LocalScale, Vector3.One, dt * speed);
            }
        }
    }
}
