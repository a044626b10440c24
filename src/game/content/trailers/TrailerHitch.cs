namespace Gravelpeak.Content.Trailers;

/// <summary>How a trailer meets whatever pulls it.</summary>
public enum TrailerHitch
{
    /// <summary>A rigid A-frame drawbar on the body, axles near the middle: the coupling joint is on the body.</summary>
    Drawbar,

    /// <summary>A semi-trailer resting on a converter dolly; the dolly's drawbar takes the coupling.</summary>
    Dolly,

    /// <summary>A full trailer: a steered front axle on a turntable, pulled through a hinged drawbar.</summary>
    Turntable,
}
