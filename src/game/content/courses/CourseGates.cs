using System.Numerics;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Courses.CourseMetrics;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// The two start points, the finish gate at each end and the checkpoint gates, all hidden at first (the level
/// setup shows the ones of the chosen direction). A checkpoint's child 0 is its gate, whose child 1 is the
/// banner; the banner's second material is the marker colour that turns white once passed.
/// </summary>
internal sealed class CourseGates
{
    public static readonly Color Marker = new(1f, 0.45f, 0.08f);

    public Transform StartBas { get; private set; } = null!;
    public Transform StartBit { get; private set; } = null!;
    public GameObject FinishBas { get; private set; } = null!;
    public GameObject FinishBit { get; private set; } = null!;
    /// <summary>Met driving from bas to bit (at about a third and two thirds of the way), and from bit to bas.</summary>
    public GameObject CheckBas1 { get; private set; } = null!;
    public GameObject CheckBas2 { get; private set; } = null!;
    public GameObject CheckBit1 { get; private set; } = null!;
    public GameObject CheckBit2 { get; private set; } = null!;

    public static CourseGates Build(CourseLayout layout)
    {
        float length = layout.Length;
        var gates = new CourseGates
        {
            StartBas = StartPoint("Start bas", layout, StartInset, forwards: true),
            StartBit = StartPoint("Start bit", layout, length - StartInset, forwards: false),
        };
        var looks = new GateLooks();
        gates.FinishBit = Gate("Finish bit", layout, length - FinishInset, forwards: true, looks, finish: true);
        gates.FinishBas = Gate("Finish bas", layout, FinishInset, forwards: false, looks, finish: true);
        float third = SafeSpot(layout, length / 3f), twoThirds = SafeSpot(layout, length * 2f / 3f);
        gates.CheckBas1 = Gate("Checkpoint bas 1", layout, third, forwards: true, looks, finish: false);
        gates.CheckBas2 = Gate("Checkpoint bas 2", layout, twoThirds, forwards: true, looks, finish: false);
        gates.CheckBit1 = Gate("Checkpoint bit 1", layout, twoThirds, forwards: false, looks, finish: false);
        gates.CheckBit2 = Gate("Checkpoint bit 2", layout, third, forwards: false, looks, finish: false);
        return gates;
    }

    /// <summary>The nearest place to s that is no water, gap, drop, mud or boulder field: a truck restarts there.</summary>
    public static float SafeSpot(CourseLayout layout, float s)
    {
        for (int k = 0; k < 80; k++)
        {
            float t = s + (k % 2 == 0 ? 1 : -1) * (k + 1) / 2 * 5f;
            if (t < PadLength || t > layout.Length - PadLength) continue;
            if (!layout.IsHazard(t, 15f) && !layout.IsSlick(t) && !layout.IsSlick(t + 10f) && !layout.IsSlick(t - 10f)
                && !layout.RockFields.Any(r => t > r.From - 15f && t < r.To + 15f)) return t;
        }
        return s;
    }

    static Transform StartPoint(string name, CourseLayout layout, float s, bool forwards)
    {
        var go = new GameObject(name);
        var dir = layout.DirectionAt(s) * (forwards ? 1f : -1f);
        // a metre over the ground: the setup casts down from the wheels to settle the truck
        go.Transform.SetPositionAndRotation(layout.PointAt(s) + Vector3.UnitY, Rotations.LookRotation(dir));
        return go.Transform;
    }

    static GameObject Gate(string name, CourseLayout layout, float s, bool forwards, GateLooks looks, bool finish)
    {
        var go = new GameObject(name);
        var dir = layout.DirectionAt(s) * (forwards ? 1f : -1f);
        go.Transform.SetPositionAndRotation(layout.PointAt(s) + new Vector3(0f, GateSize.Y * 0.5f - 1f, 0f), Rotations.LookRotation(dir));
        var box = go.AddComponent<BoxCollider>();
        box.Size = GateSize;
        box.IsTrigger = true;
        if (!finish)
        {
            var sound = go.AddComponent<AudioSource>();
            sound.Clip = ClipSynth.CheckpointChime;
            sound.PlayOnAwake = false;
            // the player's reward for the pass: heard wherever the camera is
            sound.SpatialBlend = 0f;
        }
        looks.Dress(go, finish);
        go.SetActive(false);
        return go;
    }

    /// <summary>Two posts and a banner over the track; the meshes are shared, each checkpoint's marker material is its own.</summary>
    sealed class GateLooks
    {
        readonly Mesh _posts, _banner, _finishBanner;
        readonly Material _wood = new(new Color(0.4f, 0.3f, 0.2f)) { Name = "gate posts" };
        readonly Material _frame = new(new Color(0.15f, 0.15f, 0.16f)) { Name = "gate frame" };
        readonly Material _chequer = new(Color.White) { Name = "finish banner" };

        public GateLooks()
        {
            float half = GateSize.X * 0.5f, bottom = -(GateSize.Y * 0.5f - 1f);
            var post = MeshBuilder.Box(new Vector3(0.3f, 6.5f, 0.3f));
            _posts = MeshBuilder.Combine(
                [(post, Matrix4x4.CreateTranslation(-half, bottom + 3.25f, 0f), Color.White), (post, Matrix4x4.CreateTranslation(half, bottom + 3.25f, 0f), Color.White)], "gate posts")[0];

            // the frame, then the panel as a second part drawn with the marker's material
            var frame = MeshBuilder.Combine(
                [(MeshBuilder.Box(new Vector3(GateSize.X, 0.2f, 0.2f)), Matrix4x4.CreateTranslation(0f, bottom + 6.4f, 0f), Color.White),
                 (MeshBuilder.Box(new Vector3(GateSize.X, 0.2f, 0.2f)), Matrix4x4.CreateTranslation(0f, bottom + 5.2f, 0f), Color.White)], "frame")[0];
            var panel = MeshBuilder.Box(new Vector3(GateSize.X - 0.4f, 1f, 0.08f));
            _banner = TwoParts(frame, panel, Matrix4x4.CreateTranslation(0f, bottom + 5.8f, 0f));

            var squares = new List<(Mesh, Matrix4x4, Color)>();
            var square = MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.1f));
            for (int x = 0; x < 26; x++)
                for (int y = 0; y < 2; y++)
                    squares.Add((square, Matrix4x4.CreateTranslation(-7.5f + x * 0.6f, bottom + 5.5f + y * 0.6f, 0f), (x + y) % 2 == 0 ? Color.White : new Color(0.08f, 0.08f, 0.08f)));
            _finishBanner = MeshBuilder.Combine(squares, "finish banner")[0];
        }

        static Mesh TwoParts(Mesh first, Mesh second, Matrix4x4 secondPlace)
        {
            var v = first.Vertices.Concat(second.Vertices.Select(p => Vector3.Transform(p, secondPlace))).ToArray();
            var n = first.Normals.Concat(second.Normals).ToArray();
            var mesh = new Mesh { Name = "gate banner", Vertices = v, Normals = n };
            mesh.SetTriangles(first.Triangles, 0);
            mesh.SetTriangles(second.Triangles.Select(i => i + first.VertexCount).ToArray(), 1);
            mesh.RecalculateBounds();
            return mesh;
        }

        public void Dress(GameObject gate, bool finish)
        {
            var frame = new GameObject("Gate", gate.Transform);
            var posts = new GameObject("Posts", frame.Transform);
            posts.AddComponent<MeshFilter>().Mesh = _posts;
            posts.AddComponent<MeshRenderer>().SharedMaterial = _wood;
            var banner = new GameObject("Banner", frame.Transform);
            var r = banner.AddComponent<MeshRenderer>();
            if (finish)
            {
                banner.AddComponent<MeshFilter>().Mesh = _finishBanner;
                r.SharedMaterial = _chequer;
            }
            else
            {
                banner.AddComponent<MeshFilter>().Mesh = _banner;
                r.SharedMaterials = [_frame, new Material(Marker) { Name = "checkpoint marker", EmissionColor = Marker * 0.25f }];
            }
        }
    }
}
