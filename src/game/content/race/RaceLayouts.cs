using System.Numerics;

namespace Gravelpeak.Content.Race;

/// <summary>
/// The race scene's levels by index: three roads raised over the drop to the fall detector, each leaving
/// the same start pad, and the arena (level 3), a square without rails. The road tops are at height 0
/// except the hill's.
/// </summary>
public static class RaceLayouts
{
    /// <summary>The pad every road leaves from, with the spawn, "basPos" and "BitPos" on it.</summary>
    static readonly RaceSlab StartPad = new(new Vector3(0f, -0.5f, 6f), new Vector3(30f, 1f, 60f));

    public static readonly RaceLayout[] All =
    [
        new()
        {
            Name = "Ridge run",
            Slabs =
            [
                StartPad,
                new(new Vector3(0f, -0.5f, 130f), new Vector3(14f, 1f, 200f)),
                new(new Vector3(4.5f, 0.7f, 70f), new Vector3(2.2f, 1.4f, 2.2f), 20f, Rock: true),
                new(new Vector3(-4.5f, 0.7f, 100f), new Vector3(2.2f, 1.4f, 2.2f), 35f, Rock: true),
                new(new Vector3(4.5f, 0.7f, 130f), new Vector3(2.2f, 1.4f, 2.2f), 10f, Rock: true),
                new(new Vector3(-4.5f, 0.7f, 160f), new Vector3(2.2f, 1.4f, 2.2f), 50f, Rock: true),
            ],
            Line = [new(0f, -14f), new(0f, 225f)],
            Finish = new Vector3(0f, 3f, 205f),
        },
        new()
        {
            Name = "Dogleg",
            Slabs =
            [
                StartPad,
                new(new Vector3(0f, -0.5f, 67f), new Vector3(14f, 1f, 66f)),
                new(new Vector3(0f, -0.5f, 100f), new Vector3(20f, 1f, 20f)),
                // 36 m across and 60 m on: the diagonal leg is 70 m long, turned by atan(36 / 60)
                new(new Vector3(18f, -0.5f, 130f), new Vector3(14f, 1f, 70f), 30.96f),
                new(new Vector3(36f, -0.5f, 160f), new Vector3(20f, 1f, 20f)),
                new(new Vector3(36f, -0.5f, 194f), new Vector3(14f, 1f, 52f)),
            ],
            Line = [new(0f, -14f), new(0f, 100f), new(36f, 160f), new(36f, 225f)],
            Finish = new Vector3(36f, 3f, 205f),
        },
        new()
        {
            Name = "Hump",
            Slabs =
            [
                StartPad,
                new(new Vector3(0f, -0.5f, 58f), new Vector3(14f, 1f, 46f)),
                // 40 m up 3 m and down again: a 7.5 % grade, about 4.3 degrees
                new(new Vector3(0f, 1f, 100.5f), new Vector3(14f, 1f, 40.2f), 0f, -4.29f),
                new(new Vector3(0f, 2.5f, 135f), new Vector3(14f, 1f, 30f)),
                new(new Vector3(0f, 1f, 169.5f), new Vector3(14f, 1f, 40.2f), 0f, 4.29f),
                new(new Vector3(0f, -0.5f, 203f), new Vector3(14f, 1f, 30f)),
            ],
            Line = [new(0f, -14f), new(0f, 225f)],
            Finish = new Vector3(0f, 3f, 205f),
        },
        new()
        {
            Name = "Arena",
            Slabs = [new(new Vector3(0f, -0.5f, 6f), new Vector3(44f, 1f, 56f))],
            // the line off the edge the scripted side takes: left of the other truck and over the far side
            Line = [new(0f, -14f), new(-8f, 0f), new(-8f, 60f)],
        },
    ];

    /// <summary>The arena's level index, the one the arena race type always uses.</summary>
    public const int Arena = 3;
}
