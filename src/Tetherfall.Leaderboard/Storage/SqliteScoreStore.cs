/*
 * Keeps the best score of each name on each board in a SQLite table. MigrateAsync has to finish
 * before SubmitAsync or ImportAsync, because it opens the writer connection and prepares the one
 * upsert command they share; until then both throw. Those two take turns through writeGate, while
 * LoadAsync opens a connection of its own for each call and does not wait for the gate.
 * DisposeAsync closes the writer and forgets the command, so later writes throw again.
 */
using Microsoft.Data.Sqlite;
using Tetherfall.Leaderboard.Boards;

namespace Tetherfall.Leaderboard.Storage;

/// <summary>
/// The boards in one SQLite file in write-ahead-log mode. Writes go one at a time through one connection, so they
/// never wait on SQLite's file lock; with synchronous=NORMAL a commit does not wait for the disk (a power cut may
/// lose the last moments, never the file).
/// </summary>
public sealed class SqliteScoreStore : IScoreStore
{
    /// <summary>
    /// Only a strictly higher score replaces a row. With 500 stored, 400 or another 500 changes
    /// nothing and keeps the earlier reached_at; 501 replaces both values.
    /// </summary>
    private const string Upsert = """
        INSERT INTO leaderboard_scores (board, name, score, reached_at) VALUES ($board, $name, $score, $at)
        ON CONFLICT (board, name) DO UPDATE SET score = excluded.score, reached_at = excluded.reached_at
        WHERE excluded.score > leaderboard_scores.score
        """;

    /// <summary>Schema steps; step i brings user_version from i to i + 1. Add steps, never change one.</summary>
    private static readonly string[] Migrations =
    [
        """
        CREATE TABLE leaderboard_scores (
            board TEXT NOT NULL,
            name TEXT NOT NULL,
            score INTEGER NOT NULL,
            reached_at INTEGER NOT NULL,
            PRIMARY KEY (board, name)
        ) WITHOUT ROWID
        """,
    ];

    private readonly string connectionString;
    /// <summary>
    /// Held from binding to execution: the parameters live on the shared command, so two writers at
    /// once would mix their values.
    /// </summary>
    private readonly SemaphoreSlim writeGate = new(1, 1);
    private SqliteConnection? writer;
    private SqliteCommand? upsert;

    public SqliteScoreStore(string path)
    {
        string full = Path.GetFullPath(path);
        // SQLite creates a missing file but not a missing folder.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = full,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string Kind => "sqlite";

    public async Task MigrateAsync(CancellationToken cancel)
    {
        await using var db = await OpenAsync(cancel);
        // The journal mode is recorded in the file, so setting it here also covers connections
        // opened later.
        Execute(db, "PRAGMA journal_mode=WAL");
        long version;
        using (var read = new SqliteCommand("PRAGMA user_version", db)) version = (long)read.ExecuteScalar()!;
        if (version > Migrations.Length)
            throw new InvalidOperationException($"The database's schema (version {version}) is newer than this server knows ({Migrations.Length})");
        // A new file reports user_version 0, so step 0 creates the table and stores 1. On the next
        // start the version equals Migrations.Length and the loop does nothing.
        for (long step = version; step < Migrations.Length; step++)
        {
            // The step and its version number commit together; if either fails, both roll back and
            // the next start runs the step again.
            using var tx = db.BeginTransaction();
            Execute(db, Migrations[step], tx);
            // a pragma takes no parameters; the value is our own step number
            Execute(db, $"PRAGMA user_version = {step + 1}", tx);
            tx.Commit();
        }

        writer = await OpenAsync(cancel);
        upsert = writer.CreateCommand();
        upsert.CommandText = Upsert;
        // Bind fills these by index, so the order here must stay board, name, score, time.
        upsert.Parameters.Add("$board", SqliteType.Text);
        upsert.Parameters.Add("$name", SqliteType.Text);
        upsert.Parameters.Add("$score", SqliteType.Integer);
        upsert.Parameters.Add("$at", SqliteType.Integer);
        upsert.Prepare();
    }

    /// <summary>
    /// Rows come back without a promised order, and a board with no rows gives an empty list.
    /// </summary>
    public async Task<List<ScoreEntry>> LoadAsync(string board, CancellationToken cancel)
    {
        await using var db = await OpenAsync(cancel);
        using var select = db.CreateCommand();
        select.CommandText = "SELECT name, score, reached_at FROM leaderboard_scores WHERE board = $board";
        select.Parameters.AddWithValue("$board", board);
        var entries = new List<ScoreEntry>();
        using var rows = select.ExecuteReader();
        while (rows.Read()) entries.Add(new ScoreEntry(rows.GetString(0), rows.GetInt32(1), rows.GetInt64(2)));
        return entries;
    }

    public async Task<bool> SubmitAsync(string board, ScoreEntry entry, CancellationToken cancel)
    {
        var command = upsert ?? throw new InvalidOperationException("The store is not migrated yet");
        await writeGate.WaitAsync(cancel);
        try
        {
            Bind(command, board, entry);
            // The count is 0 when the upsert's WHERE turns the score down, so true means a new
            // name or a new best.
            return command.ExecuteNonQuery() > 0;
        }
        finally
        {
            writeGate.Release();
        }
    }

    public async Task ImportAsync(string board, IReadOnlyList<ScoreEntry> entries, CancellationToken cancel)
    {
        var command = upsert ?? throw new InvalidOperationException("The store is not migrated yet");
        await writeGate.WaitAsync(cancel);
        try
        {
            // All entries land or none do: an exception before Commit disposes the transaction,
            // which rolls it back.
            using var tx = writer!.BeginTransaction();
            command.Transaction = tx;
            foreach (var e in entries)
            {
                Bind(command, board, e);
                command.ExecuteNonQuery();
            }
            tx.Commit();
        }
        finally
        {
            // SubmitAsync runs the same command outside a transaction, so the finished one must be
            // detached before the gate opens.
            command.Transaction = null;
            writeGate.Release();
        }
    }

    private static void Bind(SqliteCommand command, string board, ScoreEntry e)
    {
        command.Parameters[0].Value = board;
        command.Parameters[1].Value = e.Name;
        command.Parameters[2].Value = e.Score;
        command.Parameters[3].Value = e.ReachedAt;
    }

    private async Task<SqliteConnection> OpenAsync(CancellationToken cancel)
    {
        var db = new SqliteConnection(connectionString);
        await db.OpenAsync(cancel);
        // Unlike the journal mode, this setting belongs to the connection and has to be set on
        // each one opened.
        Execute(db, "PRAGMA synchronous=NORMAL");
        return db;
    }

    private static void Execute(SqliteConnection db, string sql, SqliteTransaction? tx = null)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.Transaction = tx;
        command.ExecuteNonQuery();
    }

    public async ValueTask DisposeAsync()
    {
        upsert?.Dispose();
        if (writer != null)
        {
            // pooled connections keep the file open; a store that is closed lets go of it
            SqliteConnection.ClearPool(writer);
            await writer.DisposeAsync();
        }
        writer = null;
        upsert = null;
    }
}
