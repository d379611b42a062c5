/*
 * Checks that Browser.Open passes an https address to the host unchanged, shell characters
 * included, and returns false for a file address, a bare name and an empty string.
 */
namespace Platform.Tests.Services;

public class BrowserTests
{
    [Fact]
    public void Only_http_addresses_reach_the_opener()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogFile = null });
        Assert.True(Browser.Open("https://example.org/promo?a=1&b=$(rm -rf ~)"));
        Assert.False(Browser.Open("file:///etc/passwd"));
        Assert.False(Browser.Open("calc.exe"));
        Assert.False(Browser.Open(""));
        Assert.Equal(new[] { "https://example.org/promo?a=1&b=$(rm -rf ~)" }, host.OpenedUrls);
        // One warning per refused address.
        Assert.Equal(3, host.Log.WarningCount);
    }
}
