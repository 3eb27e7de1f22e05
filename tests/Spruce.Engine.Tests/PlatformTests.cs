/*
 * Checks which links the engine opens and what happens when the launcher fails. A refused link and
 * a launcher error both end as a log line, and neither throws at the caller.
 */
namespace Spruce.Engine.Tests;

public class PlatformTests
{
    /// <summary>
    /// A known scheme alone is not enough: a space, a line break, text before the scheme or a
    /// missing host also turns a link down.
    /// </summary>
    [Theory]
    [InlineData("https://spruce.example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("market://details?id=org.spruce.game", true)]
    [InlineData("mailto:hello@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--flag", false)]
    [InlineData("-e https://example.org", false)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    public void Only_web_store_and_mail_links_are_opened(string url, bool allowed) =>
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url));

    /// <summary>
    /// Throws on each call, to play a device that has no browser.
    /// </summary>
    private sealed class FailingLauncher : IUrlLauncher
    {
        public void Open(string url) => throw new InvalidOperationException("no browser");
    }

    [Fact]
    public void A_failing_browser_is_logged_and_play_goes_on()
    {
        var host = TestHosts.Empty();
        host.Engine.Platform.UrlLauncher = new FailingLauncher();
        host.Engine.Platform.OpenURL("https://example.org");
        host.Engine.Platform.OpenURL("file:///etc/passwd");
        // The accepted link is recorded although its launch failed; the refused one is not
        // recorded.
        Assert.Equal(["https://example.org"], host.OpenedUrls);
        Assert.Contains(host.Log, l => l.StartsWith("Could not open link https://example.org", StringComparison.Ordinal));
        Assert.Contains(host.Log, l => l.StartsWith("Refused to open link", StringComparison.Ordinal));
    }
}
