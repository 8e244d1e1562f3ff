/*
 * Drives the game's ranking panel against a LoopbackBoard and compares what the menu shows with
 * what the server stored. Each test gets a new server on a database in its own scratch folder, may
 * seed scores over HTTP, writes a name and bests into the menu's store, and then opens the panel.
 * The panel uploads before it downloads, so the player's own score is already in the rows it
 * shows.
 */
using Tetherfall.Menus;
using Tetherfall.Services;
using static Tetherfall.Leaderboard.Tests.TestCodes;

namespace Tetherfall.Leaderboard.Tests.Client;

/// <summary>The game's world-ranking panel against the real board server on loopback, end to end.</summary>
public sealed class RealBoardTests : IAsyncLifetime
{
    private readonly ScratchFolder folder = new();
    private readonly HttpClient http = new();
    private LoopbackBoard server = null!;
    /// <summary>
    /// Set by the test that shuts the server down itself, so that DisposeAsync does not dispose it
    /// a second time.
    /// </summary>
    private bool stopped;

    public async Task InitializeAsync() => server = await StartServer("board.db");

    /// <summary>
    /// A different file name gives a server with separate boards inside the same scratch folder.
    /// </summary>
    private Task<LoopbackBoard> StartServer(string file) => LoopbackBoard.StartAsync(Settings(folder.File(file)));

    public async Task DisposeAsync()
    {
        http.Dispose();
        if (!stopped) await server.DisposeAsync();
        folder.Dispose();
    }

    /// <summary>Twelve other players on the city board: 12000, 11000, ... 1000.</summary>
    private async Task SeedCity(LoopbackBoard board)
    {
        // Goes through the server's own add address, one player at a time: P01 gets 1000 and P12
        // gets 12000.
        for (int i = 1; i <= 12; i++) await http.GetStringAsync($"{board.Address}/lb/{CityWrite}/add/P{i:00}/{i * 1000}");
    }

    [Fact]
    public async Task A_first_opening_finds_a_free_name_posts_the_best_and_highlights_third_place()
    {
        await SeedCity(server);
        using var menu = new BoardMenu(server.Address);
        // 10500 falls between 11000 and 10000, which makes it third, at index 2. It pushes 3000
        // out of the ten rows, and the own row stays hidden.
        StoredKeys.Best.Write(menu.Store, 10500);
        menu.OpenAndWait();

        string name = StoredKeys.PlayerName.Read(menu.Store);
        Assert.Matches("^[A-Z0-9]{10}$", name);
        Assert.Equal(name, menu.Board.player_name);
        // The closing bar pins the whole score; without it 105001 would match too.
        Assert.StartsWith($"{name}|10500|", server.Boards.ByName("city")!.Scores.Row(name));
        Assert.Equal(["12000", "11000", "10500", "10000", "9000", "8000", "7000", "6000", "5000", "4000", "-"], menu.Scores);
        Assert.Equal([2], menu.Highlighted);
        Assert.True(menu.Board.scoreInTopTen);
        Assert.Equal("", menu.Status);
        Assert.Equal(0, server.Boards.ByName("forest")!.Scores.Count);
    }

    [Fact]
    public async Task A_player_outside_the_top_ten_sees_their_best_in_the_own_row_and_keeps_their_name()
    {
        await SeedCity(server);
        using var menu = new BoardMenu(server.Address);
        StoredKeys.PlayerName.Write(menu.Store, "Keeper_01");
        // Eleven seeded scores, 12000 down to 2000, beat 1500, so the player is twelfth and
        // appears only in the own row, index 10.
        StoredKeys.Best.Write(menu.Store, 1500);
        menu.OpenAndWait();

        Assert.Equal("Keeper_01", StoredKeys.PlayerName.Read(menu.Store));
        Assert.Equal(["12000", "11000", "10000", "9000", "8000", "7000", "6000", "5000", "4000", "3000", "1500"], menu.Scores);
        Assert.Equal([10], menu.Highlighted);
        Assert.False(menu.Board.scoreInTopTen);
        Assert.NotNull(server.Boards.ByName("city")!.Scores.Row("Keeper_01"));
    }

    [Fact]
    public async Task With_the_forest_selected_the_forest_best_goes_to_the_forest_board_and_its_rows_replace_the_citys()
    {
        await SeedCity(server);
        using var menu = new BoardMenu(server.Address);
        StoredKeys.PlayerName.Write(menu.Store, "Ranger");
        // The two bests differ widely, so a score sent to the wrong board would show at once.
        StoredKeys.Best.Write(menu.Store, 99_999);
        StoredKeys.BestForest.Write(menu.Store, 777);
        menu.OpenAndWait();
        Assert.Equal("99999", menu.Scores[0]);
        menu.Close();

        menu.Run.Find<StartGame>()!.SwitchMap();
        menu.OpenAndWait();
        Assert.Equal(ForestWrite, menu.Board.privateCode);
        // The forest board has a single entry, so the other nine rows must lose the city scores
        // they showed before.
        Assert.Equal(["777", "", "", "", "", "", "", "", "", "", "-"], menu.Scores);
        Assert.Equal([0], menu.Highlighted);
        Assert.StartsWith("Ranger|777|", server.Boards.ByName("forest")!.Scores.Row("Ranger"));
        Assert.StartsWith("Ranger|99999|", server.Boards.ByName("city")!.Scores.Row("Ranger"));
        Assert.True(menu.Run.Find("ForestTitle") != null && menu.Run.Find("CityTitle") == null);
    }

    [Fact]
    public async Task A_name_taken_on_either_board_is_not_used()
    {
        // the same seed makes the same first name: learn it on one server, then take it on another's forest board
        string first;
        using (var learner = new BoardMenu(server.Address))
        {
            learner.OpenAndWait();
            first = StoredKeys.PlayerName.Read(learner.Store);
        }
        // Its city board is empty, so the name is taken on the forest board alone and a check of
        // just the city would wrongly accept it.
        await using var other = await StartServer("other.db");
        await http.GetStringAsync($"{other.Address}/lb/{ForestWrite}/add/{first}/5");

        using var menu = new BoardMenu(other.Address);
        menu.OpenAndWait();
        string second = StoredKeys.PlayerName.Read(menu.Store);
        Assert.NotEqual(first, second);
        Assert.Matches("^[A-Z0-9]{10}$", second);
        // Exactly one name was rejected before a free one was found.
        Assert.Equal(1, menu.Board.endlessLoopCounter);
        Assert.NotNull(other.Boards.ByName("city")!.Scores.Row(second));
    }

    [Fact]
    public async Task A_server_that_is_down_is_logged_without_codes_and_the_panel_says_so()
    {
        // Read before the shutdown, so the menu is pointed at a port where the server no longer
        // listens.
        string address = server.Address;
        await server.DisposeAsync();
        stopped = true;
        using var menu = new BoardMenu(address);
        StoredKeys.PlayerName.Write(menu.Store, "Offline");
        menu.OpenAndWait();

        Assert.Equal(LeaderBoard.Unavailable.English, menu.Status);
        var line = Assert.Single(menu.LogLines, l => l.StartsWith("Error uploading: "));
        Assert.DoesNotContain(CityWrite, line);
        Assert.All(menu.Scores.Take(10), s => Assert.Equal("", s));
    }
}
