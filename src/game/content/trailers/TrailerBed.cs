namespace Gravelpeak.Content.Trailers;

/// <summary>What holds the load on the deck.</summary>
public enum TrailerBed
{
    /// <summary>A flat deck with low rails and a headboard.</summary>
    Flatbed,

    /// <summary>Upright stakes down both sides and a headboard: logs and pipes.</summary>
    Stakes,

    /// <summary>Low sides all round: crates and barrels.</summary>
    Walls,

    /// <summary>A deep steel body: stones.</summary>
    Tipper,

    /// <summary>A deck slung low between the wheels, which run outside it under fenders.</summary>
    LowLoader,
}
