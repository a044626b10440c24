using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Device;

public sealed class UrlLauncherTests : IDisposable
{
    readonly Action<string> _realOpener = UrlLauncher.Opener;
    readonly List<string> _opened = new();

    public UrlLauncherTests() => UrlLauncher.Opener = _opened.Add;

    public void Dispose() => UrlLauncher.Opener = _realOpener;

    [Theory]
    [InlineData("https://x.y", true)]
    [InlineData("http://example.com/page?a=1&b=2#top", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("https://x.y/a%20b", true)]
    [InlineData("market://details?id=com.example.game", false)]
    [InlineData("https://user@example.com/", false)]
    [InlineData("https://user:pass@example.com", false)]
    [InlineData("https://bank.example@evil.example/login", false)]
    [InlineData("https://example.com/profile/@truck", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("javascript:", false)]
    [InlineData("; rm -rf", false)]
    [InlineData("; rm -rf /", false)]
    [InlineData("https://x.y; rm -rf /", false)]
    [InlineData("https://x.y\nrm", false)]
    [InlineData("https://x.y\"", false)]
    [InlineData("https://x.y`id`", false)]
    [InlineData("-https://x.y", false)]
    [InlineData("https:x.y", false)]
    [InlineData("https://", false)]
    [InlineData("http:///etc/passwd", false)]
    [InlineData("market://", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("data:text/html,hi", false)]
    [InlineData("ftp://x.y", false)]
    [InlineData("x.y", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("https://bücher.de", false)] // non-ASCII must come punycoded
    public void Only_plain_web_addresses_are_opened(string? address, bool opened)
    {
        var lines = new List<string>();
        void Record(LogLevel level, string line) { if (level == LogLevel.Warning) lines.Add(line); }
        Log.Written += Record;
        try
        {
            Assert.Equal(opened, UrlLauncher.OpenURL(address));
        }
        finally { Log.Written -= Record; }
        Assert.Equal(opened ? new[] { address! } : Array.Empty<string>(), _opened);
        Assert.Equal(opened ? 0 : 1, lines.Count(l => l.StartsWith("refused to open", StringComparison.Ordinal)));
    }

    [Fact]
    public void Very_long_addresses_are_refused_and_a_failing_opener_does_not_throw()
    {
        Assert.False(UrlLauncher.IsAcceptable("https://x.y/" + new string('a', 3000)));
        UrlLauncher.Opener = _ => throw new InvalidOperationException("no handler");
        Assert.False(UrlLauncher.OpenURL("https://x.y"));
    }
}
