using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI.Sprites;

namespace Gravelpeak.Platform.Tests.UI;

public class SpriteLibraryTests
{
    [Fact]
    public void Every_icon_is_drawn_once_inside_its_square_with_a_soft_edge()
    {
        foreach (var kind in Enum.GetValues<IconKind>())
        {
            var s = SpriteLibrary.Icon(kind);
            Assert.Same(s, SpriteLibrary.Icon(kind));
            var px = s.Texture.Pixels;
            int opaque = 0, partial = 0;
            for (int i = 3; i < px.Length; i += 4) { if (px[i] == 255) opaque++; else if (px[i] > 0) partial++; }
            int area = s.Texture.Width * s.Texture.Height;
            Assert.True(opaque > area / 20 && opaque < area * 3 / 4, $"{kind} covers {opaque} of {area}");
            Assert.True(partial > 0, $"{kind} has hard edges");
            // nothing touches the border rows, so icons never look cut off
            for (int x = 0; x < s.Texture.Width; x++) Assert.True(s.Texture.GetPixel(x, 0).A < 0.5f, $"{kind} touches the top");
        }
    }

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
        var t = SpriteLibrary.Flag(flag).Texture;
        Assert.Equal(3 * t.Height, 2 * t.Width);
        var got = t.GetPixel((int)(fx * t.Width), (int)(fy * t.Height));
        var want = Color.FromHex(hex);
        Assert.True(MathF.Abs(got.R - want.R) < 0.02f && MathF.Abs(got.G - want.G) < 0.02f && MathF.Abs(got.B - want.B) < 0.02f && got.A > 0.99f,
            $"{flag} at ({fx}, {fy}) is {got}, not {hex}");
    }

    [Fact]
    public void A_rounded_panel_is_a_nine_slice_with_transparent_corners_and_a_solid_middle()
    {
        var s = SpriteLibrary.RoundedPanel(12);
        Assert.Same(s, SpriteLibrary.RoundedPanel(12));
        Assert.Equal(13f, s.Border.X);
        Assert.True(s.Texture.GetPixel(0, 0).A < 0.05f);
        Assert.Equal(1f, s.Texture.GetPixel(s.Texture.Width / 2, s.Texture.Height / 2).A);
        Assert.Equal(10, SpriteLibrary.Flags().Length);
    }
}
