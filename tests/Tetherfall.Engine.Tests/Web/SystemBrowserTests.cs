/*
 * Checks which addresses SystemBrowser opens, how it hands them to the system and how it reports a
 * failure. Launching goes through a replaceable function, so the first two tests capture the
 * command without starting anything. The last test starts real processes through StartAndWatch,
 * because an opener may start well and fail only later.
 */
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
        // The assignment also returns true, so a launch would count as a success and only a
        // refusal before it can make Open return false.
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
        // Windows gets the address itself as the file to open through the shell. Elsewhere an
        // opener program receives it as its only argument, with no shell to split it.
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

    [Fact]
    public void An_opener_that_cannot_start_or_gives_up_is_reported_with_its_address()
    {
        if (OperatingSystem.IsWindows()) return; // the shell opens addresses there without an opener process
        var log = new Log(toStandardError: false);
        var browser = new SystemBrowser(log);
        // The address stays the last argument in the replaced command too, and the failure report
        // further down is expected to name it.
        browser.Launcher = c => browser.StartAndWatch(new ProcessStartInfo("/nonexistent/opener") { ArgumentList = { c.ArgumentList[^1] } });
        Assert.False(browser.Open("https://video.test/a"));
        Assert.Contains(log.Recent, l => l.StartsWith("Could not open the browser"));

        // an opener that starts, finds no browser and ends with an error, as xdg-open does
        browser.Launcher = c => browser.StartAndWatch(new ProcessStartInfo("sh") { ArgumentList = { "-c", "exit 3", c.ArgumentList[^1] } });
        // Open returns true because the process did start. Its exit code arrives later, so the
        // loop asks for up to about five seconds.
        Assert.True(browser.Open("https://video.test/b"));
        string? failed = null;
        for (int i = 0; i < 500 && failed == null; i++)
        {
            Thread.Sleep(10);
            failed = browser.TakeFailure();
        }
        Assert.Equal("https://video.test/b", failed);
        // A failure is handed out once; taking it clears it.
        Assert.Null(browser.TakeFailure());
        Assert.Contains(log.Recent, l => l.Contains("ended with code 3"));
    }
}
