/*
 * Opens the game's menu against a ScriptedServer and checks what the ranking panel shows, logs and
 * requests when replies are faulty, short or unwelcome. Each test starts with a fresh server
 * holding a good board, then changes its Board, NameCheck or Failure before the opening under
 * test. Results are read from the menu's rows, status and log, and from the paths the server
 * recorded.
 */
using Tetherfall.Menus;
using Tetherfall.Services;
using static Tetherfall.Leaderboard.Tests.Client.ScriptedServer;
using static Tetherfall.Leaderboard.Tests.TestCodes;

namespace Tetherfall.Leaderboard.Tests.Client;

/// <summary>The panel against a loopback server that goes wrong in each way a real one can.</summary>
public sealed class FaultyBoardTests : IAsyncLifetime
{
    private const string TenRows = "Ann|900\nBob|800\nCid|700\nDan|600\nEve|500\nFay|400\nGus|300\nHal|200\nIda|100\nJon|50\nKit|10\n";
    private ScriptedServer server = null!;

    public async Task InitializeAsync()
    {
        server = await ScriptedServer.StartAsync();
        server.Board = TenRows;
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// An empty name stores none, which makes the panel look for a free one. The stored best of 42
    /// is the score it uploads.
    /// </summary>
    private BoardMenu Menu(string name = "Tester")
    {
        var menu = new BoardMenu(server.Address);
        if (name.Length > 0) StoredKeys.PlayerName.Write(menu.Store, name);
        StoredKeys.Best.Write(menu.Store, 42);
        return menu;
    }

    [Theory]
    [InlineData(Fault.UnreadableRow, "Error downloading: unreadable row 2")]
    [InlineData(Fault.ServerError, "Error downloading: HTTP/1.1 500 Internal Server Error")]
    [InlineData(Fault.HugeBody, "Error downloading: ")]
    [InlineData(Fault.Slow, "Error downloading: Request timeout")]
    [InlineData(Fault.UploadError, "Error uploading: HTTP/1.1 500 Internal Server Error")]
    public void A_failed_opening_logs_one_line_without_codes_and_keeps_the_table_it_showed(Fault fault, string logged)
    {
        using var menu = Menu();
        // A good opening first fills the table, so there is something to keep when the second one
        // fails.
        menu.OpenAndWait();
        var shown = menu.Scores;
        Assert.Equal("900", shown[0]);
        menu.Close();

        server.Failure = fault;
        // Shortened only after the good opening. The Slow fault holds its reply for 10 s, so 0.3 s
        // is sure to run out first.
        menu.Board.timeoutSeconds = 0.3f;
        menu.OpenAndWait();
        Assert.Equal(LeaderBoard.Unavailable.English, menu.Status);
        Assert.Equal(shown, menu.Scores);
        var line = Assert.Single(menu.LogLines, l => l.StartsWith("Error "));
        Assert.StartsWith(logged, line);
        foreach (var code in new[] { CityWrite, CityRead, ForestWrite, ForestRead }) Assert.DoesNotContain(code, line);
    }

    [Fact]
    public void A_shorter_board_blanks_the_rows_it_has_no_entry_for()
    {
        using var menu = Menu();
        menu.OpenAndWait();
        menu.Close();
        // Mixes a blank line, extra fields and a CRLF ending, all of which must be accepted.
        // Tester's 42 is the fourth entry, hence highlight index 3; rows 4 to 9 go blank and the
        // own row stays hidden.
        server.Board = "Ann|900\n\nBob|800|0||x|2\nCid|700\r\nTester|42\n";
        menu.OpenAndWait();
        Assert.Equal(["900", "800", "700", "42", "", "", "", "", "", "", "-"], menu.Scores);
        Assert.Equal([3], menu.Highlighted);
    }

    [Fact]
    public void A_one_character_name_check_counts_as_free_and_the_name_is_escaped_and_checked_on_both_boards()
    {
        server.NameCheck = "x";
        using var menu = Menu(name: "");
        StoredKeys.PlayerName.Write(menu.Store, "../bad|name"); // edited by hand: not a name the board takes
        menu.OpenAndWait();

        string name = StoredKeys.PlayerName.Read(menu.Store);
        Assert.Matches("^[A-Z0-9]{10}$", name);
        // The order matters: the name is checked on both boards before anything is written, and
        // the hand-edited name never reaches the server.
        Assert.Equal(
            [$"/lb/{CityRead}/pipe-get/{name}", $"/lb/{ForestRead}/pipe-get/{name}", $"/lb/{CityWrite}/add/{name}/42", $"/lb/{CityRead}/pipe/"],
            server.Paths);
    }

    [Fact]
    public void After_ten_taken_names_the_panel_gives_up_quietly()
    {
        server.NameCheck = "Someone|5|0||x|1";
        using var menu = Menu(name: "");
        menu.OpenAndWait();
        Assert.Equal(LeaderBoard.MaxTakenNames, menu.Board.endlessLoopCounter);
        Assert.Equal(StoredKeys.NoPlayerName, StoredKeys.PlayerName.Read(menu.Store));
        // One request per attempt: the city board already reports the name as taken, so the forest
        // board is not asked.
        Assert.Equal(LeaderBoard.MaxTakenNames, server.Paths.Count);
        Assert.DoesNotContain(menu.LogLines, l => l.StartsWith("Error "));
    }
}
