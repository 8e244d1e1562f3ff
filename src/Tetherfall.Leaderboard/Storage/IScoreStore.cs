using Tetherfall.Leaderboard.Boards;

namespace Tetherfall.Leaderboard.Storage;

/// <summary>Where the boards are kept. Every statement is parameterised; names and boards are never part of SQL text.</summary>
public interface IScoreStore : IAsyncDisposable
{
    /// <summary>"sqlite" or "postgres", for the start-up line.</summary>
    string Kind { get; }

    /// <summary>Creates the schema, or brings an older one up to date.</summary>
    Task MigrateAsync(CancellationToken cancel);

    Task<List<ScoreEntry>> LoadAsync(string board, CancellationToken cancel);

    /// <summary>Keeps the entry if the name has no score on the board yet or a lower one; true when it was kept.</summary>
    Task<bool> SubmitAsync(string board, ScoreEntry entry, CancellationToken cancel);

    /// <summary>Adds many entries with the same rule in one transaction (filling a board for a benchmark or a move).</summary>
    Task ImportAsync(string board, IReadOnlyList<ScoreEntry> entries, CancellationToken cancel);
}
