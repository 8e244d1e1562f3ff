using System.Diagnostics;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Web;

namespace Tetherfall.Engine.Tests.Web;

public class SystemBrowserTests
{
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///home/user/.ssh/id_rsa")]
    [InlineData("ftp://files.test/")]
    [InlineData("mailto:someone@test")]
    [InlineData("www.example.test")]
    [InlineData("")]
    public void Addresses_that_are_not_http_or_https_are_refused_and_logged(string url)
    {
        var log = new Log(toStandardError: false);
        bool launched = false;
        var browser = new SystemBrowser(log, _ => launched = true);
        Assert.False(browser.Open(url));
        Assert.False(launched);
        Assert.Contains("Refused to open address: " + url, log.Recent);
    }

    [Theory]
    [InlineData("https://video.test/channel?lang=de", "https://video.test/channel?lang=de")]
    [InlineData("http://music.test/a b;rm -rf ~", "http://music.test/a%20b;rm%20-rf%20~")]
    public void Web_addresses_go_to_the_browser_as_one_argument(string url, string passed)
    {
        var log = new Log(toStandardError: false);
        ProcessStartInfo? seen = null;
        var browser = new SystemBrowser(log, command => { seen = command; return true; });
        Assert.True(browser.Open(url));
        Assert.NotNull(seen);
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(passed, seen.FileName);
            Assert.True(seen.UseShellExecute);
        }
        else
        {
            Assert.False(seen.UseShellExecute);
            Assert.Equal([passed], seen.ArgumentList);
            Assert.Equal("", seen.Arguments);
        }
    }
}
