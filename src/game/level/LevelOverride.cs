using Gravelpeak.Profile;
namespace Gravelpeak.Level;

/// <summary>
/// What the command line chooses for every level set-up of the run that no profile key carries: the start
/// end (in any mode), and the trailer against the clock and in free driving, where the set-up would draw one.
/// </summary>
public static class LevelOverride
{
    /// <summary>0 starts at end "bas", 1 at end "bit"; null keeps the level's own.</summary>
    public static int? Start { get; set; }

    /// <summary>Trailer entry under the vehicle holder; null keeps the draw. Career levels keep their own.</summary>
    public static int? Trailer { get; set; }

    internal static void ApplyTo(sahne_ayarlar level, int mode)
    {
        if (Start is int start) level.bas_deger = start;
        if (Trailer is int trailer && mode is GameMode.Clock or GameMode.FreeDrive) level.dorse = trailer;
    }
}
