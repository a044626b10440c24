namespace Gravelpeak.Content.Trailers;

/// <summary>The kinds of loose cargo piece.</summary>
public enum CargoKind
{
    /// <summary>A box; size is its width, height and length.</summary>
    Crate,

    /// <summary>An upright cylinder; size is diameter, height, diameter.</summary>
    Barrel,

    /// <summary>A cylinder lying along the trailer; size is diameter, diameter, length.</summary>
    Log,

    /// <summary>A steel pipe lying along the trailer; size as for a log.</summary>
    Pipe,

    /// <summary>A rough convex boulder; size is its bounding box.</summary>
    Stone,
}
