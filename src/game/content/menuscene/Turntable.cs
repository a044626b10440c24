using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.MenuScene;

/// <summary>Turns its object slowly about the vertical axis, in real time so the menu's time scale does not slow it.</summary>
public class Turntable : Behaviour
{
    public float DegreesPerSecond = 9f;
    public float Angle;

    protected override void Update()
    {
        Angle = (Angle + DegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        Transform.LocalRotation = Rotations.Euler(0f, Angle, 0f);
    }
}
