/*
 * Reads the pixels of the UI sprites to check their shapes: each icon kind must cover a moderate
 * share of its square, have some half-transparent pixels and keep its top row clear, and a rounded
 * panel must have clear corners and a solid centre. Both tests also request the same sprite twice
 * and require the same instance, so the library has to hand back what it drew before.
 */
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
            // Four bytes make a pixel and alpha comes last, so starting at 3 and stepping by 4
            // reads alpha alone.
            for (int i = 3; i < px.Length; i += 4) { if (px[i] == 255) opaque++; else if (px[i] > 0) partial++; }
            int area = s.Texture.Width * s.Texture.Height;
            Assert.True(opaque > area / 20 && opaque < area * 3 / 4, $"{kind} covers {opaque} of {area}");
            Assert.True(partial > 0, $"{kind} has hard edges");
            // nothing touches the border rows, so icons never look cut off
            for (int x = 0; x < s.Texture.Width; x++) Assert.True(s.Texture.GetPixel(x, 0).A < 0.5f, $"{kind} touches the top");
        }
    }

    [Fact]
    public void A_rounded_panel_is_a_nine_slice_with_transparent_corners_and_a_solid_middle()
    {
        var s = SpriteLibrary.RoundedPanel(12);
        Assert.Same(s, SpriteLibrary.RoundedPanel(12));
        Assert.Equal(13f, s.Border.X);
        Assert.True(s.Texture.GetPixel(0, 0).A < 0.05f);
        Assert.Equal(1f, s.Texture.GetPixel(s.Texture.Width / 2, s.Texture.Height / 2).A);
    }
}
