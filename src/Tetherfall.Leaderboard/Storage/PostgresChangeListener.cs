using Npgsql;
using Tetherfall.Leaderboard.Boards;

namespace Tetherfall.Leaderboard.Storage;

/// <summary>
/// Keeps this server's boards in step with a shared PostgreSQL database: it listens for the store's change
/// announcements and applies each to the board in memory. When its connection drops it connects again and reloads
/// every board, since announcements made meanwhile are lost.
/// </summary>
public sealed class PostgresChangeListener(PostgresScoreStore store, BoardSet boards, ILogger<PostgresChangeListener> log)
{
    /// <summary>Pause before connecting again after a lost connection.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    private NpgsqlConnection? connection;

    /// <summary>Changes applied so far (tests wait on it).</summary>
    public long Applied => Interlocked.Read(ref applied);

    private long applied;

    /// <summary>Connects and starts listening; changes from here on are not missed, so boards loaded after this are current.</summary>
    public async Task ListenAsync(CancellationToken cancel)
    {
        var db = await store.Source.OpenConnectionAsync(cancel);
        db.Notification += (_, e) => Apply(e.Payload);
        await using (var listen = new NpgsqlCommand($"LISTEN {PostgresScoreStore.Channel}", db)) await listen.ExecuteNonQueryAsync(cancel);
        connection = db;
    }

    /// <summary>Waits for announcements until stopped; a lost connection is opened again and the boards reloaded.</summary>
    public async Task FollowAsync(Func<CancellationToken, Task> reloadAll, CancellationToken cancel)
    {
        while (!cancel.IsCancellationRequested)
        {
            try
            {
                if (connection == null)
                {
                    await ListenAsync(cancel);
                    await reloadAll(cancel);
                    log.LogInformation("Following the shared database again");
                }
                await connection!.WaitAsync(cancel);
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested)
            {
                break;
            }
            catch (Exception e) when (e is NpgsqlException or InvalidOperationException or IOException or TimeoutException)
            {
                log.LogWarning("Lost the shared database's change announcements ({Message}); connecting again", e.Message);
                await Close();
                try
                {
                    await Task.Delay(RetryDelay, cancel);
                }
                catch (OperationCanceledException)
                {
                    break;
                }
            }
        }
        await Close();
    }

    private void Apply(string payload)
    {
        if (ScoreChange.Parse(payload, store.Schema) is not { } change) return;
        var board = boards.ByName(change.Board);
        if (board == null) return;
        if (change.Removed) board.Scores.Remove(change.Entry.Name);
        else board.Scores.Offer(change.Entry);
        Interlocked.Increment(ref applied);
    }

    private async Task Close()
    {
        var db = connection;
        connection = null;
        if (db != null) await db.DisposeAsync();
    }
}
