/*
 * Covers board codes from both ends: a server given malformed ones must refuse to start, and the
 * generator must produce ones that pass the shared format checks. The refusal has to name the
 * board and setting without repeating the secret.
 */
using System.Text.RegularExpressions;
using Microsoft.Extensions.Options;
using Tetherfall.Leaderboard.Hosting;
using Tetherfall.Services;
using static Tetherfall.Leaderboard.Tests.TestCodes;

namespace Tetherfall.Leaderboard.Tests.Server;

public sealed class SettingsTests
{
    [Fact]
    public async Task A_server_with_malformed_codes_refuses_to_start_and_names_the_fault_but_not_the_code()
    {
        const string wrong = "0123456789ABCDEF01234567"; // capital hexadecimal digits
        var settings = Settings(Path.Combine(Path.GetTempPath(), "never-made", "board.db"));
        settings["Leaderboard:Boards:forest:ReadCode"] = wrong;
        // The extra sign makes a valid 44-character code one too long.
        settings["Leaderboard:Boards:city:WriteCode"] = CityWrite + "=";
        var refused = await Assert.ThrowsAsync<OptionsValidationException>(() => LoopbackBoard.StartAsync(settings));
        // Both faults must be in the same refusal, so checking can't stop at the first.
        Assert.Contains(refused.Failures, f => f.StartsWith("Board forest: ReadCode must be"));
        Assert.Contains(refused.Failures, f => f.StartsWith("Board city: WriteCode must be"));
        Assert.DoesNotContain(wrong, refused.Message);
        // The valid code is the start of the malformed one, so this also catches a message quoting
        // the malformed code whole.
        Assert.DoesNotContain(CityWrite, refused.Message);
    }

    [Fact]
    public void New_codes_are_fresh_pairs_in_the_formats_the_game_and_the_server_accept()
    {
        var output = new StringWriter();
        Assert.Equal(0, NewCodes.Run([], output));
        var pairs = Regex.Matches(output.ToString(), "\"(city|forest)\": \\{ \"WriteCode\": \"([^\"]*)\", \"ReadCode\": \"([^\"]*)\" \\}");
        Assert.Equal(["city", "forest"], pairs.Select(m => m.Groups[1].Value));
        foreach (Match pair in pairs)
        {
            Assert.True(LeaderboardFormats.IsWriteCode(pair.Groups[2].Value), pair.Groups[2].Value);
            Assert.True(LeaderboardFormats.IsReadCode(pair.Groups[3].Value), pair.Groups[3].Value);
            // The output holds every write code twice, in the server's form matched above and
            // under a name such as cityWriteCode, and the two must agree.
            Assert.Contains($"\"{pair.Groups[1].Value}WriteCode\": \"{pair.Groups[2].Value}\"", output.ToString());
        }
        Assert.NotEqual(pairs[0].Groups[2].Value, pairs[1].Groups[2].Value);
        Assert.NotEqual(NewCodes.ReadCode(), NewCodes.ReadCode());
    }
}
