using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>
/// One trailer's scene values: its running gear, its bed and its load. Lengths in metres, masses in
/// kilograms; positions along the trailer are measured from the bed's centre, forwards positive.
/// </summary>
public sealed record TrailerModel
{
    public required string Name { get; init; }
    public TrailerHitch Hitch { get; init; } = TrailerHitch.Drawbar;
    public required TrailerBed Bed { get; init; }
    public required float BedLength { get; init; }
    public float BedWidth { get; init; } = 2.2f;

    /// <summary>Height of the sides, rails or stakes above the deck.</summary>
    public required float SideHeight { get; init; }

    /// <summary>The body's own axles (for a dolly or full trailer: the rear ones).</summary>
    public required float[] Axles { get; init; }

    public float WheelRadius { get; init; } = 0.45f;
    public float WheelMass { get; init; } = 110f;

    /// <summary>From the coupling back to the bed's front (drawbar), the dolly's axle or the turntable.</summary>
    public float DrawbarLength { get; init; } = 1.8f;

    /// <summary>The body (bed, frame, drawbar) without wheels, dolly or turntable.</summary>
    public required float BodyMass { get; init; }

    public required Color Paint { get; init; }
    public Color Deck { get; init; } = new(0.42f, 0.3f, 0.19f);
    public required CargoLoad Cargo { get; init; }
}
