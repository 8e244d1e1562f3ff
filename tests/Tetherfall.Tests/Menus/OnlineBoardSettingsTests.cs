using Tetherfall.Engine.Diagnostics;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public sealed class OnlineBoardSettingsTests : IDisposable
{
    private const string Write = "cityWriteCode_0123456789abcdefghijklmnopqrst";
    private const string Read = "0123456789abcdef01234567";

    private readonly string dir = Directory.CreateTempSubdirectory("tf-settings-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static OnlineLeaderboardSettings Board(string address, string write = Write, string read = Read) => new()
    {
        Address = address,
        CityWriteCode = write,
        CityReadCode = read,
        ForestWriteCode = Write.Replace('c', 'f'),
        ForestReadCode = Read.Replace('0', 'a'),
    };

    [Theory]
    [InlineData("https://scores.example.org", null)]
    [InlineData("https://scores.example.org:8443/boards/", null)]
    [InlineData("http://127.0.0.1:5080", null)]
    [InlineData("http://localhost:5080", null)]
    [InlineData("http://[::1]:5080", null)]
    [InlineData("", "no address is set")]
    [InlineData("http://scores.example.org", "the address must use https (http only for a loopback address)")]
    [InlineData("ftp://scores.example.org", "the address is not a plain http or https address")]
    [InlineData("https://user:pass@scores.example.org", "the address is not a plain http or https address")]
    [InlineData("https://scores.example.org/?board=1", "the address is not a plain http or https address")]
    [InlineData("scores.example.org", "the address is not a plain http or https address")]
    public void The_address_must_be_https_unless_it_is_this_machine(string address, string? problem)
        => Assert.Equal(problem, Board(address).Problem());

    [Theory]
    [InlineData(Write + "x", Read)]
    [InlineData("cityWriteCode/0123456789abcdefghijklmnopqrst", Read)]
    [InlineData(Write, "0123456789ABCDEF01234567")]
    [InlineData(Write, "0123456789abcdef0123456")]
    [InlineData(Write, "0123456789abcdeg01234567")]
    public void Codes_outside_their_formats_keep_the_board_off(string write, string read)
    {
        var board = Board("https://scores.example.org", write, read);
        Assert.False(board.Usable);
        Assert.NotNull(board.Problem());
    }

    [Fact]
    public void A_settings_file_with_a_bad_code_logs_one_line_that_names_no_code_and_the_board_stays_off()
    {
        string path = Path.Combine(dir, GameSettings.FileName);
        File.WriteAllText(path, $$"""
            { "onlineLeaderboard": { "address": "https://scores.example.org", "cityWriteCode": "{{Write}}", "cityReadCode": "{{Read}}",
              "forestWriteCode": "{{Write}}", "forestReadCode": "NOT-HEX-{{Read[8..]}}" } }
            """);
        var log = new Log(toStandardError: false);
        var settings = GameSettings.Load(path, log);
        Assert.False(settings.OnlineLeaderboard.Usable);
        var line = Assert.Single(log.Recent);
        Assert.Equal("Online leaderboard is off: a read code is not 24 lower-case hexadecimal digits", line);
        Assert.DoesNotContain(Write, line);
    }

    [Fact]
    public void The_written_defaults_hold_only_settings_not_what_is_worked_out_from_them()
    {
        string path = Path.Combine(dir, GameSettings.FileName);
        GameSettings.Load(path, new Log(toStandardError: false));
        string text = File.ReadAllText(path);
        Assert.Contains("\"cityReadCode\"", text);
        Assert.DoesNotContain("configured", text);
        Assert.DoesNotContain("usable", text);
    }
}
