using System.Diagnostics;
using Tetherfall.Engine.Web;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

/// <summary>The menu's outside links (only those the settings name) and its credits.</summary>
public class MenuLinksTests
{
    private static MenuGame Menu(GameSettings settings)
    {
        var game = new MenuGame(null);
        game.Run.Host.SetShared(settings);
        game.OpenMenu();
        return game;
    }

    [Theory]
    [InlineData("", "", "", false, false)]
    [InlineData("https://example.com/tetherfall/videos/en", "https://example.com/tetherfall/videos/de", "https://example.com/tetherfall/music", false, false)]
    [InlineData("javascript:alert(1)", "file:///etc/passwd", "ftp://music.test/", false, false)]
    [InlineData("", "https://video.test/de", "", true, false)]
    [InlineData("https://video.test/en", "", "https://music.test/", true, true)]
    public void A_link_is_shown_only_when_the_settings_name_an_address_the_browser_may_open(string english, string german, string music, bool channel, bool credit)
    {
        using var game = Menu(new GameSettings { ChannelAddressEnglish = english, ChannelAddressGerman = german, MusicAuthorAddress = music });
        Assert.Equal(channel, game.Run.Find("Channel") != null);
        Assert.Equal(credit, game.Run.Find("MusicCredit") != null);
        Assert.NotNull(game.Run.Find("Credits"));
        if (english.StartsWith("javascript")) Assert.Contains(game.Run.Host.Log.Recent, l => l.Contains("javascript:alert(1)") && l.Contains("leaves its button out"));
    }

    [Fact]
    public void A_channel_set_in_one_language_opens_in_either()
    {
        using var game = Menu(new GameSettings { ChannelAddressGerman = "https://video.test/de" });
        var opened = new List<string>();
        SystemBrowser.Of(game.Run.Host).Launcher = p => { opened.Add(p.ArgumentList[^1]); return true; };
        game.Button("Channel").Click();
        StoredKeys.Language.Write(game.Store, 1);
        game.Button("Channel").Click();
        Assert.Equal(["https://video.test/de", "https://video.test/de"], opened);
    }

    [Fact]
    public void When_no_browser_can_be_started_the_menu_says_so_and_shows_the_address()
    {
        using var game = Menu(new GameSettings { MusicAuthorAddress = "https://music.test/a/very/long/path/that/does/not/fit/on/one/line/of/the/notice" });
        SystemBrowser.Of(game.Run.Host).Launcher = _ => false;
        Assert.Null(game.Run.Find("LinkNotice"));
        game.Button("MusicCredit").Click();
        game.Run.Step();
        Assert.NotNull(game.Run.Find("LinkNotice"));
        var notice = game.Run.Find<LinkNotice>()!;
        Assert.Equal("https://music.test/a/very/long/path/that/does/not/fit/on/one/line/of/the/notice", notice.Address.Replace("\n", ""));
        Assert.All(notice.Address.Split('\n'), l => Assert.True(l.Length <= LinkNotice.AddressColumns));
        game.Button("CloseNotice").Click();
        game.Run.Step();
        Assert.Null(game.Run.Find("LinkNotice"));
    }

    [Fact]
    public void An_opener_that_gives_up_after_starting_brings_the_notice_up_too()
    {
        if (OperatingSystem.IsWindows()) return;
        using var game = Menu(new GameSettings { ChannelAddressEnglish = "https://video.test/en" });
        var browser = SystemBrowser.Of(game.Run.Host);
        // as xdg-open does on a machine without a browser: it starts, then ends with an error
        browser.Launcher = c => browser.StartAndWatch(new ProcessStartInfo("sh") { ArgumentList = { "-c", "exit 4", c.ArgumentList[^1] } });
        game.Button("Channel").Click();
        var clock = Stopwatch.StartNew();
        while (game.Run.Find("LinkNotice") == null && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(10); // the opener ends in real time; the menu looks each frame
            game.Run.Step();
        }
        Assert.Equal("https://video.test/en", game.Run.Find<LinkNotice>()!.Address);
    }

    [Fact]
    public void The_credits_show_the_games_own_music_and_each_licence_in_full_page_by_page()
    {
        using var game = Menu(new GameSettings());
        game.Button("Credits").Click();
        game.Run.Step();
        var credits = game.Run.Find<CreditsPanel>()!;
        Assert.NotNull(game.Run.Find("CreditsWindow"));
        Assert.Contains("made by the game itself", credits.Body.Replace("\n", " "));

        string[] licences = ["Bitstream", "raylib-cs team", "Ramon Santamaria", "Microsoft Permissive License"];
        string all = "";
        for (int entry = 1; entry < CreditsEntry.All.Count; entry++)
        {
            game.Button("Entry" + entry).Click();
            var seen = new List<string>();
            for (int p = 0; p < credits.PageCount; p++)
            {
                seen.Add(credits.Body);
                Assert.True(credits.Body.Split('\n').Length <= CreditsPanel.LinesPerPage);
                Assert.All(credits.Body.Split('\n'), l => Assert.True(l.Length <= CreditsPanel.Columns, l));
                if (credits.PageCount > 1) game.Button("NextPage").Click();
            }
            Assert.Equal(0, credits.Page); // past the last page the first comes again
            all = string.Join(" ", seen).Replace("\n", " ");
            Assert.Contains(licences[entry - 1], all);
            Assert.DoesNotContain("should be in", all);
        }
        // the last words of the last licence are on its last page, whole
        Assert.EndsWith("non-infringement.", all);

        StoredKeys.Language.Write(game.Store, 1);
        game.Button("Entry0").Click();
        Assert.Contains("macht das Spiel selbst", credits.Body.Replace("\n", " "));
        game.Button("CloseCredits").Click();
        game.Run.Step();
        Assert.Null(game.Run.Find("CreditsWindow"));
    }
}
