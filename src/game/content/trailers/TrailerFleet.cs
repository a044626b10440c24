using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>
/// The vehicle holder's trailers (holder child 1) and second trailers (holder child 2), by index. Each is
/// built hidden under the given parent; see <see cref="TrailerBuilder"/> for the layout the level setup reads.
/// Trailers 0 to 7 and 24 suit the light trucks, 8 and 12 to 14 are medium, 9 to 11 are semi-trailers on
/// dollies and 15 to 23 heavy full trailers; the second trailers are light.
/// </summary>
public static class TrailerFleet
{
    public const int Count = 25;
    public const int SecondCount = 7;

    public static IReadOnlyList<TrailerModel> Trailers => TrailerCatalogue.Trailers;
    public static IReadOnlyList<TrailerModel> SecondTrailers => TrailerCatalogue.SecondTrailers;

    /// <summary>Builds trailer <paramref name="index"/> (0 to 24) hidden under <paramref name="parent"/>; returns its root.</summary>
    public static GameObject BuildTrailer(int index, Transform parent)
        => TrailerBuilder.Build(TrailerCatalogue.Trailers[Checked(index, Count, "trailer")], parent, $"Dorse {index}", index + 1);

    /// <summary>Builds second trailer <paramref name="index"/> (0 to 6) hidden under <paramref name="parent"/>; returns its root.</summary>
    public static GameObject BuildSecondTrailer(int index, Transform parent)
        => TrailerBuilder.Build(TrailerCatalogue.SecondTrailers[Checked(index, SecondCount, "second trailer")], parent, $"Ek dorse {index}", 100 + index);

    static int Checked(int index, int count, string what)
    {
        if (index >= 0 && index < count) return index;
        Log.WarnOnce($"trailer-index:{what}:{index}", $"no {what} {index}; building {what} {Math.Clamp(index, 0, count - 1)} instead");
        return Math.Clamp(index, 0, count - 1);
    }
}
