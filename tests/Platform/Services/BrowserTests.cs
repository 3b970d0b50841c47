/*
 * Checks which addresses Browser.Open accepts and what becomes of them. The first test sets a
 * Launcher that only adds to a list: an accepted address must reach that list and Opened with
 * nothing logged, a refused one must reach neither and leave a log line. The second covers a null
 * Launcher, which still records the address, and one that throws.
 */
using System.ComponentModel;

namespace NinjaPath.Tests.Platform;

public class BrowserTests
{
    [Theory]
    [InlineData("http://example.com/ninjapath/rate", true)]
    [InlineData("https://example.com/privacy?lang=en#top", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("example.com/rate", false)]
    [InlineData("../rate", false)]
    [InlineData("http://x y", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("https://example.com/\u0007", false)]
    [InlineData("https://", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("-https://example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyPlainHttpAndHttpsAddressesReachTheLauncher(string url, bool accepted)
    {
        var log = new Log { Echo = false };
        var launched = new List<string>();
        var browser = new Browser(log) { Launcher = launched.Add };

        Assert.Equal(accepted, browser.Open(url));

        Assert.Equal(accepted ? new[] { url } : Array.Empty<string>(), launched);
        Assert.Equal(launched, browser.Opened);
        Assert.Equal(accepted, log.Lines.Count == 0);
    }

    [Fact]
    public void HeadlessRecordsWithoutLaunchingAndALauncherFailureIsReported()
    {
        var engine = TestEngine.Create();
        Assert.Null(engine.Browser.Launcher);
        Assert.True(engine.Browser.Open("https://example.com/a"));
        Assert.Equal(new[] { "https://example.com/a" }, engine.Browser.Opened);

        // The exception must not escape Open. It becomes a false result and a log line, and the
        // failed address is not added to Opened.
        engine.Browser.Launcher = _ => throw new Win32Exception(2, "no such program");
        Assert.False(engine.Browser.Open("https://example.com/b"));
        Assert.Equal(new[] { "https://example.com/a" }, engine.Browser.Opened);
        Assert.True(engine.Log.Contains("no such program"));
    }
}
