using System.Numerics;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.MenuScene;

/// <summary>
/// Circles the target slowly at a fixed distance and height, looking at it. While the garage is open it
/// stops circling and eases in to the garage's framing; the turntable turns the truck instead.
/// </summary>
public class MenuOrbitCamera : Behaviour
{
    public Transform? Target;
    /// <summary>The garage's turntable, whose shown truck the camera frames.</summary>
    public Turntable? Stage;
    /// <summary>The menu whose garage flag switches to the garage framing; none keeps the title framing.</summary>
    public mainMenu1? Menu;
    public float Distance = 11f;
    public float Height = 3.2f;
    public float GarageDistance = 16f;
    public float GarageHeight = 3f;
    public float DegreesPerSecond = 6f;
    public float Angle = 140f;
    /// <summary>How fast the view eases between the title and the garage framing, per second.</summary>
    public float Ease = 3f;

    float _blend;

    protected override void LateUpdate()
    {
        if (Target is null) return;
        // real time, so the menu's slowed time scale does not slow the view
        float dt = Time.UnscaledDeltaTime;
        bool garage = Menu is { garaj: true };
        _blend = Mathf.MoveTowards(_blend, garage ? 1f : 0f, Ease * dt);
        if (!garage) Angle = (Angle + DegreesPerSecond * dt) % 360f;
        float distance = Mathf.Lerp(Distance, GarageDistance, _blend);
        float height = Mathf.Lerp(Height, GarageHeight, _blend);
        float a = Angle * MathF.PI / 180f;
        var centre = Target.Position + new Vector3(0f, 1.2f, 0f);
        Transform.Position = centre + new Vector3(MathF.Sin(a) * distance, height, MathF.Cos(a) * distance);
        Transform.LookAt(centre);
    }
}
