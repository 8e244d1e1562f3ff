/*
 * Checks that the menu offers the world ranking button together with its panel, and leaves both
 * out when the board's settings are unusable. A board name picks the settings, which are shared
 * with the host before the menu opens; the scene is then searched, and a usable board's button is
 * clicked to open the panel.
 */
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public sealed class WorldRankingButtonTests
{
    private static readonly OnlineLeaderboardSettings Usable = new()
    {
        Address = "http://127.0.0.1:9", // opening the panel sends requests: only to this machine
        CityWriteCode = "cityWriteCode_0123456789abcdefghijklmnopqrst",
        CityReadCode = "0123456789abcdef01234567",
        ForestWriteCode = "forestWriteCode-0123456789ABCDEFGHIJKLMNOPQR",
        ForestReadCode = "fedcba9876543210fedcba98",
    };

    public static TheoryData<string, bool> Boards => new()
    {
        { "usable", true },
        { "none", false },
        { "bad code", false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_menu_offers_the_world_ranking_beside_the_scores_only_for_a_usable_board(string board, bool offered)
    {
        using var game = new MenuGame(null, 2);
        // The "bad code" case changes one code of four to a text of the same 24 characters, so its
        // length cannot be why it is refused.
        var settings = board switch
        {
            "usable" => Usable,
            "bad code" => Usable with { ForestReadCode = "not hexadecimal at all!!" },
            _ => new OnlineLeaderboardSettings(),
        };
        game.Run.Host.SetShared(new GameSettings { OnlineLeaderboard = settings });
        game.OpenMenu();

        Assert.NotNull(game.Run.Find("BestScores"));
        Assert.Equal(offered, game.Run.Find("WorldRanking") != null);
        // Inactive objects must be included, or the waiting panel would be missed.
        var panels = game.Run.Host.Scene.FindObjectsOfType<LeaderBoard>(includeInactive: true);
        Assert.Equal(offered ? 1 : 0, panels.Count);
        if (!offered) return;
        // the panel waits switched off until the button opens it
        Assert.False(panels[0].GameObject.ActiveSelf);
        game.Button("WorldRanking").Click();
        Assert.True(panels[0].GameObject.ActiveSelf);
    }
}
