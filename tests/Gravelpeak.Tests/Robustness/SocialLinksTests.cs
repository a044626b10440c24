/*
 * Checks which addresses a JSON file may set for the three social pages. One test loads temporary
 * files with usable, refused and unreadable content; the other loads the shipped file and then a
 * missing one. The results land in static properties, so each test loads what it needs before it
 * compares.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Settings;

namespace Gravelpeak.Tests.Robustness;

public class SocialLinksTests
{
    /// <summary>
    /// Only https addresses replace a page here. The refused ones are a file and a javascript
    /// address, a number, and an https address with a space in it; text that is not JSON and an
    /// array at the top level leave all three defaults.
    /// </summary>
    [Theory]
    [InlineData("""{"facebook": "https://example.org/page", "youtube": "https://video.example.org/@truck"}""", "https://example.org/page", SocialLinks.DefaultTwitter, "https://video.example.org/@truck")]
    [InlineData("""{"facebook": "file:///etc/passwd", "twitter": "javascript:alert(1)", "youtube": 7}""", SocialLinks.DefaultFacebook, SocialLinks.DefaultTwitter, SocialLinks.DefaultYouTube)]
    [InlineData("""{"facebook": "https://example.org/a b"}""", SocialLinks.DefaultFacebook, SocialLinks.DefaultTwitter, SocialLinks.DefaultYouTube)]
    [InlineData("""not json at all""", SocialLinks.DefaultFacebook, SocialLinks.DefaultTwitter, SocialLinks.DefaultYouTube)]
    [InlineData("""["https://example.org"]""", SocialLinks.DefaultFacebook, SocialLinks.DefaultTwitter, SocialLinks.DefaultYouTube)]
    public void The_file_moves_a_page_only_to_an_address_the_opener_accepts(string json, string facebook, string twitter, string youtube)
    {
        Log.ToConsole = false;
        // A new GUID in the name keeps the cases from meeting each other's files.
        var path = Path.Combine(Path.GetTempPath(), $"links-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        try
        {
            SocialLinks.Load(path);
            Assert.Equal((facebook, twitter, youtube), (SocialLinks.Facebook, SocialLinks.Twitter, SocialLinks.YouTube));
        }
        finally
        {
            File.Delete(path);
            // The file is already deleted, so this load meets a missing path.
            SocialLinks.Load(path);
        }
    }

    [Fact]
    public void The_shipped_file_names_the_default_pages_and_no_file_keeps_them()
    {
        // Compares the copy in the output folder with the compiled defaults, so the two have to be
        // changed together.
        SocialLinks.Load(Path.Combine(AppContext.BaseDirectory, SocialLinks.FileName));
        Assert.Equal((SocialLinks.DefaultFacebook, SocialLinks.DefaultTwitter, SocialLinks.DefaultYouTube), (SocialLinks.Facebook, SocialLinks.Twitter, SocialLinks.YouTube));
        SocialLinks.Load("/nonexistent/links.json");
        Assert.Equal(SocialLinks.DefaultYouTube, SocialLinks.YouTube);
    }
}
