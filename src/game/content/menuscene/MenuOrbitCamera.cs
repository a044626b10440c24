using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.MenuScene;

/// <summary>Circles the target slowly at a fixed distance and height, looking at it.</summary>
public class MenuOrbitCamera : Behaviour
{
    public Transform? Target;
    public float Distance = 11f;
    public float Height = 3.2f;
    public float DegreesPerSecond = 6f;
    public float Angle = 140f;

    protected override void LateUpdate()
    {
        if (Target is null) return;
        // real time, so the menu's slowed time scale does not slow the view
        Angle = (Angle + DegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        float a = Angle * MathF.PI / 180f;
        var centre = Target.Position + new Vector3(0f, 1.2f, 0f);
        Transform.Position = centre + new Vector3(MathF.Sin(a) * Distance, Height, MathF.Cos(a) * Distance);
        Transform.LookAt(centre);
    }
}
