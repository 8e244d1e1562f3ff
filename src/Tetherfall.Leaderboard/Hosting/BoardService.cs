using Microsoft.Extensions.Options;
using Tetherfall.Leaderboard.Boards;
using Tetherfall.Leaderboard.Storage;

namespace Tetherfall.Leaderboard.Hosting;

/// <summary>
/// Brings the storage up before the server takes requests: the schema is created or migrated and every board is
/// loaded into memory. With PostgreSQL it then follows the changes other servers make to the shared database.
/// </summary>
internal sealed class BoardService(
    IScoreStore store,
    BoardSet boards,
    IOptions<LeaderboardOptions> options,
    ILoggerFactory logs) : IHostedService
{
    private readonly ILogger log = logs.CreateLogger<BoardService>();
    private readonly CancellationTokenSource stopping = new();
    private Task following = Task.CompletedTask;

    /// <summary>The change follower, when the boards live in PostgreSQL.</summary>
    public PostgresChangeListener? Listener { get; private set; }

    public async Task StartAsync(CancellationToken cancel)
    {
        await store.MigrateAsync(cancel);
        if (store is PostgresScoreStore shared)
        {
            Listener = new PostgresChangeListener(shared, boards, logs.CreateLogger<PostgresChangeListener>());
            // listening first, so no change made while the boards load is missed
            await Listener.ListenAsync(cancel);
        }
        await LoadAllAsync(cancel);
        if (Listener != null) following = Listener.FollowAsync(LoadAllAsync, stopping.Token);

        int count = boards.All.Count();
        if (count == 0) log.LogWarning("No boards are configured, so every board request is answered 404; \"new-codes\" prints a pair of codes");
        else log.LogInformation("Serving {Count} boards ({Names}) from {Kind}", count, string.Join(", ", boards.All.Select(b => b.Name)), Describe(options.Value));
    }

    public async Task StopAsync(CancellationToken cancel)
    {
        await stopping.CancelAsync();
        await following.WaitAsync(cancel);
    }

    private async Task LoadAllAsync(CancellationToken cancel)
    {
        foreach (var board in boards.All) board.Scores.Load(await store.LoadAsync(board.Name, cancel));
    }

    private string Describe(LeaderboardOptions o) => o.UsesPostgres ? "PostgreSQL" : "SQLite file " + Path.GetFullPath(o.SqlitePath);
}
