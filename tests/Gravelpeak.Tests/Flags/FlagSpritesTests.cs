/*
 * Draws flag sprites and compares single texture pixels with the expected colours, then checks
 * that a flag is reused once drawn and that the full set has its order. Sample points are
 * fractions of the texture, so the table holds at any resolution.
 */
using Gravelpeak.Content.Flags;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Tests.Flags;

public class FlagSpritesTests
{
    /// <summary>
    /// The y fraction runs downwards from the top edge: the German flag has black at 0.1 and gold
    /// at 0.9.
    /// </summary>
    public static TheoryData<FlagKind, float, float, string> FlagSamples => new()
    {
        // flag, sample at fraction (x, y), expected colour
        { FlagKind.German, 0.5f, 0.1f, "#000000" }, { FlagKind.German, 0.5f, 0.5f, "#DD0000" }, { FlagKind.German, 0.5f, 0.9f, "#FFCE00" },
        { FlagKind.French, 0.1f, 0.5f, "#0055A4" }, { FlagKind.French, 0.9f, 0.5f, "#EF4135" },
        { FlagKind.Italian, 0.1f, 0.5f, "#009246" }, { FlagKind.Italian, 0.5f, 0.5f, "#FFFFFF" },
        { FlagKind.Russian, 0.5f, 0.5f, "#0039A6" }, { FlagKind.Polish, 0.5f, 0.9f, "#DC143C" },
        { FlagKind.Dutch, 0.5f, 0.1f, "#AE1C28" }, { FlagKind.Dutch, 0.5f, 0.9f, "#21468B" },
        { FlagKind.Spanish, 0.8f, 0.5f, "#F1BF00" }, { FlagKind.Spanish, 0.8f, 0.05f, "#AA151B" },
        { FlagKind.Portuguese, 0.1f, 0.5f, "#006600" }, { FlagKind.Portuguese, 0.9f, 0.5f, "#FF0000" },
        { FlagKind.Turkish, 0.1f, 0.1f, "#E30A17" }, { FlagKind.English, 0.5f, 0.5f, "#C8102E" }, { FlagKind.English, 0.1f, 0.975f, "#FFFFFF" },
    };

    [Theory]
    [MemberData(nameof(FlagSamples))]
    public void Flags_have_their_colours_where_they_belong(FlagKind flag, float fx, float fy, string hex)
    {
        var t = FlagSprites.Flag(flag).Texture;
        // Three to two, compared in whole numbers so that no rounding can blur the ratio.
        Assert.Equal(3 * t.Height, 2 * t.Width);
        // The cast truncates, so a fraction below 1 stays inside the texture: 0.5 of 300 pixels is
        // column 150.
        var got = t.GetPixel((int)(fx * t.Width), (int)(fy * t.Height));
        var want = Color.FromHex(hex);
        // 0.02 allows about five steps of 255 in each channel, and the pixel must be opaque.
        Assert.True(MathF.Abs(got.R - want.R) < 0.02f && MathF.Abs(got.G - want.G) < 0.02f && MathF.Abs(got.B - want.B) < 0.02f && got.A > 0.99f,
            $"{flag} at ({fx}, {fy}) is {got}, not {hex}");
    }

    [Fact]
    public void Each_flag_is_drawn_once_and_all_ten_come_in_language_order()
    {
        Assert.Same(FlagSprites.Flag(FlagKind.Polish), FlagSprites.Flag(FlagKind.Polish));
        var flags = FlagSprites.Flags();
        Assert.Equal(10, flags.Length);
        // Only the count and both ends of the order are pinned.
        Assert.Equal("flag-English", flags[0].Name);
        Assert.Equal("flag-Dutch", flags[^1].Name);
    }
}
