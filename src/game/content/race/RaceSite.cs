using System.Numerics;

namespace Gravelpeak.Content.Race;

/// <summary>Where the race scene's fixed places are and how far it reaches; a peer's pose outside it is refused.</summary>
public static class RaceSite
{
    /// <summary>Where the trucks of both containers stand until the race moves them.</summary>
    public static readonly Vector3 Spawn = new(0f, 0.3f, -12f);

    /// <summary>"basPos": the joining side's start in a flag race.</summary>
    public static readonly Vector3 BasPos = new(-5f, 0.3f, 0f);

    /// <summary>"BitPos": the creating side's start in a flag race and the arena (turned about there).</summary>
    public static readonly Vector3 BitPos = new(5f, 0.3f, 24f);

    /// <summary>The top of the fall detector, under every layout.</summary>
    public const float FallTop = -10f;

    public static readonly RaceBounds Bounds = new(new Vector3(-160f, -40f, -120f), new Vector3(160f, 120f, 420f));

    /// <summary>Euler angles a truck body can report: finite and within ten turns.</summary>
    public static bool IsAngle(Vector3 v) => MathF.Abs(v.X) <= 3600f && MathF.Abs(v.Y) <= 3600f && MathF.Abs(v.Z) <= 3600f;
}
