using Microsoft.Extensions.Options;

namespace Tetherfall.Leaderboard.Hosting;

/// <summary>Refuses to start with settings that cannot work, naming each fault (never a code's value).</summary>
internal sealed class LeaderboardOptionsCheck : IValidateOptions<LeaderboardOptions>
{
    public ValidateOptionsResult Validate(string? name, LeaderboardOptions options)
    {
        var problems = options.Problems();
        return problems.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(problems);
    }
}
