using System.Numerics;

namespace Gravelpeak.Content.Race;

/// <summary>A level of the race scene: the boxes it is made of, the line a careful driver takes, and the finish (none in the arena).</summary>
public sealed record RaceLayout
{
    public required string Name { get; init; }
    public required RaceSlab[] Slabs { get; init; }
    /// <summary>The driving line on the ground, from the start pad to past the finish (x, z).</summary>
    public required Vector2[] Line { get; init; }
    public Vector3? Finish { get; init; }
    public float FinishYaw { get; init; }
}
