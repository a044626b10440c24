/*
 * Samples single pixels of the drawn flags by relative position, and checks that the built set has
 * one picture per language name with no two alike.
 */
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Tests.Localisation;

public class FlagPicturesTests
{
    [Theory]
    [InlineData(2, 0.5f, 0.1f, "#000000")] // German: black on top
    [InlineData(2, 0.5f, 0.9f, "#FFCE00")]
    [InlineData(3, 0.1f, 0.5f, "#002395")] // French: blue at the hoist
    [InlineData(7, 0.5f, 0.1f, "#FFFFFF")] // Russian: white on top
    [InlineData(8, 0.5f, 0.9f, "#DC143C")] // Polish: red below
    [InlineData(9, 0.5f, 0.9f, "#21468B")] // Dutch: blue below
    [InlineData(1, 0.95f, 0.1f, "#E30A17")]
    public void Flags_have_their_colours_where_they_belong(int number, float u, float v, string hex)
    {
        // u and v are fractions of width and height, with v growing downwards: v 0.1 lands in the
        // German flag's black top band.
        var t = FlagPictures.Draw(number);
        Assert.Equal(Color.FromHex(hex), t.GetPixel((int)(u * t.Width), (int)(v * t.Height)));
    }

    [Fact]
    public void Ten_flags_one_per_language_and_no_two_alike()
    {
        var flags = FlagPictures.Build();
        Assert.Equal(LanguageNames.All.Length, flags.Count);
        // Strings compare by content, which Distinct needs to spot two equal pictures.
        Assert.Equal(10, flags.Select(s => Convert.ToBase64String(s.Texture.Pixels)).Distinct().Count());
    }
}
