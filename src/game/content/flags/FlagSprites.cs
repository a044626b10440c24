using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.Flags;

/// <summary>The language flags as sprites, drawn on first use and kept for the run.</summary>
public static class FlagSprites
{
    /// <summary>Pixel width of flag textures (height is two thirds of it).</summary>
    public const int FlagWidth = 120;

    static readonly Dictionary<FlagKind, Sprite> Cache = new();

    /// <summary>A language's flag, 3:2.</summary>
    public static Sprite Flag(FlagKind kind)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(kind, out var s)) Cache[kind] = s = new Sprite(FlagPainter.Paint(kind, FlagWidth)) { Name = "flag-" + kind };
            return s;
        }
    }

    /// <summary>The flags in language-number order (English first, Dutch last).</summary>
    public static Sprite[] Flags() => Enum.GetValues<FlagKind>().Select(Flag).ToArray();
}
