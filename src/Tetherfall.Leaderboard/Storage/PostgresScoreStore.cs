/*
 * Stores each name's best score per board in PostgreSQL through one pooled data source.
 * MigrateAsync has to run first: it creates the tables and the trigger, and sets the schema name
 * that the change listener needs to read announcements. Single submits and bulk imports share one
 * upsert statement, so both keep a score by the same rule. The database decides whether a row
 * changes, and the trigger announces only rows that did, which lets several servers write at once
 * without coordinating.
 */
using Npgsql;
using NpgsqlTypes;
using Tetherfall.Leaderboard.Boards;

namespace Tetherfall.Leaderboard.Storage;

/// <summary>
/// The boards in a PostgreSQL database (in the connection's first schema), which several servers may share. A
/// trigger announces every change on <see cref="Channel"/>, so each server's memory follows the others' writes
/// (<see cref="PostgresChangeListener"/>).
/// </summary>
public sealed class PostgresScoreStore : IScoreStore
{
    public const string Channel = "tetherfall_leaderboard";

    /// <summary>Serialises the schema steps of servers that start together; any fixed number will do.</summary>
    private const long MigrationLock = 0x7465746865726662;

    /// <summary>
    /// The comparison is strict, so an equal score leaves the earlier row and its time in place.
    /// With 500 stored, submitting 500 changes no row and fires no trigger, while 501 replaces both
    /// score and time. Bind must supply the parameters in the order $1 to $4.
    /// </summary>
    private const string Upsert = """
        INSERT INTO leaderboard_scores AS s (board, name, score, reached_at) VALUES ($1, $2, $3, $4)
        ON CONFLICT (board, name) DO UPDATE SET score = EXCLUDED.score, reached_at = EXCLUDED.reached_at
        WHERE EXCLUDED.score > s.score
        """;

    /// <summary>Schema steps; step i brings the stored version from i to i + 1. Add steps, never change one.</summary>
    private static readonly string[] Migrations =
    [
        $$"""
        CREATE TABLE leaderboard_scores (
            board text NOT NULL,
            name text NOT NULL,
            score integer NOT NULL,
            reached_at bigint NOT NULL,
            PRIMARY KEY (board, name)
        );
        CREATE FUNCTION leaderboard_scores_changed() RETURNS trigger LANGUAGE plpgsql AS $body$
        BEGIN
            -- board|kind|name|score|reached_at|schema: the schema last, as the one field that may hold anything
            IF TG_OP = 'DELETE' THEN
                PERFORM pg_notify('{{Channel}}', concat_ws('|', OLD.board, 'D', OLD.name, 0, 0, TG_TABLE_SCHEMA));
                RETURN OLD;
            END IF;
            PERFORM pg_notify('{{Channel}}', concat_ws('|', NEW.board, 'U', NEW.name, NEW.score, NEW.reached_at, TG_TABLE_SCHEMA));
            RETURN NEW;
        END
        $body$;
        CREATE TRIGGER leaderboard_scores_changed AFTER INSERT OR UPDATE OR DELETE ON leaderboard_scores
            FOR EACH ROW EXECUTE FUNCTION leaderboard_scores_changed();
        """,
    ];

    private readonly NpgsqlDataSource source;

    public PostgresScoreStore(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        // A commit does not wait for the disk, as with the SQLite store: a crash may lose the last moments of scores,
        // never the database. Commits that announce changes run one at a time, so waiting there would cap writes
        // at one disk flush each.
        settings.Options = $"{settings.Options} -c synchronous_commit=off".Trim();
        // The option travels in the connection string, so it applies to every connection this
        // source opens, including the one the change listener uses.
        source = NpgsqlDataSource.Create(settings.ConnectionString);
    }

    public string Kind => "postgres";

    /// <summary>
    /// Lent to the change listener for its long-lived connection; the store keeps ownership and
    /// disposes it.
    /// </summary>
    internal NpgsqlDataSource Source => source;

    /// <summary>The schema the tables live in, known after <see cref="MigrateAsync"/>.</summary>
    public string Schema { get; private set; } = "";

    public async Task MigrateAsync(CancellationToken cancel)
    {
        await using var db = await source.OpenConnectionAsync(cancel);
        await using var tx = await db.BeginTransactionAsync(cancel);
        // The lock belongs to the transaction and is released at commit or rollback. A second
        // server starting meanwhile waits here, then reads the version the first one committed and
        // skips the steps already done. It must come before the version is read.
        await Execute(db, "SELECT pg_advisory_xact_lock($1)", cancel, MigrationLock);
        await Execute(db, "CREATE TABLE IF NOT EXISTS leaderboard_schema (version integer NOT NULL)", cancel);
        // max over an empty table gives one row holding NULL, so a new database still returns a
        // row and counts as version 0 below.
        await using (var read = new NpgsqlCommand("SELECT current_schema(), (SELECT max(version) FROM leaderboard_schema)", db))
        await using (var row = await read.ExecuteReaderAsync(cancel))
        {
            await row.ReadAsync(cancel);
            Schema = row.GetString(0);
            int version = row.IsDBNull(1) ? 0 : row.GetInt32(1);
            // A connection runs one command at a time, so the reader has to be closed before the
            // steps below use the same connection.
            await row.CloseAsync();
            // Throwing leaves the transaction uncommitted, so disposing it rolls back and the
            // newer database stays as it was.
            if (version > Migrations.Length)
                throw new InvalidOperationException($"The database's schema (version {version}) is newer than this server knows ({Migrations.Length})");
            // With one step defined, version 0 runs Migrations[0] and then stores 1; version 1
            // runs nothing. Steps and version commit together, so a failed step leaves neither
            // behind.
            for (int step = version; step < Migrations.Length; step++) await Execute(db, Migrations[step], cancel);
            if (version < Migrations.Length)
            {
                // Deleting first keeps the table at a single row, whatever version was there.
                await Execute(db, "DELETE FROM leaderboard_schema", cancel);
                await Execute(db, "INSERT INTO leaderboard_schema (version) VALUES ($1)", cancel, Migrations.Length);
            }
        }
        await tx.CommitAsync(cancel);
    }

    /// <summary>
    /// Rows come back in no particular order, and a board without scores gives an empty list.
    /// </summary>
    public async Task<List<ScoreEntry>> LoadAsync(string board, CancellationToken cancel)
    {
        await using var select = source.CreateCommand("SELECT name, score, reached_at FROM leaderboard_scores WHERE board = $1");
        select.Parameters.Add(new NpgsqlParameter { Value = board, NpgsqlDbType = NpgsqlDbType.Text });
        var entries = new List<ScoreEntry>();
        await using var rows = await select.ExecuteReaderAsync(cancel);
        while (await rows.ReadAsync(cancel)) entries.Add(new ScoreEntry(rows.GetString(0), rows.GetInt32(1), rows.GetInt64(2)));
        return entries;
    }

    public async Task<bool> SubmitAsync(string board, ScoreEntry entry, CancellationToken cancel)
    {
        await using var command = source.CreateCommand(Upsert);
        Bind(command, board, entry);
        // The count is 1 for an insert or an improved score and 0 when the upsert's condition
        // rejects the entry, so true means the row was written.
        return await command.ExecuteNonQueryAsync(cancel) > 0;
    }

    public async Task ImportAsync(string board, IReadOnlyList<ScoreEntry> entries, CancellationToken cancel)
    {
        await using var db = await source.OpenConnectionAsync(cancel);
        await using var tx = await db.BeginTransactionAsync(cancel);
        const int PerBatch = 500;
        // 1200 entries go out as batches of 500, 500 and 200, each in one round trip. An empty
        // list skips the loop and commits nothing.
        for (int start = 0; start < entries.Count; start += PerBatch)
        {
            await using var batch = new NpgsqlBatch(db, tx);
            for (int i = start; i < Math.Min(entries.Count, start + PerBatch); i++)
            {
                var command = new NpgsqlBatchCommand(Upsert);
                Bind(command.Parameters, board, entries[i]);
                batch.BatchCommands.Add(command);
            }
            await batch.ExecuteNonQueryAsync(cancel);
        }
        // PostgreSQL delivers notifications at commit, so other servers hear of the import only
        // once all of it is stored; a failure in any batch undoes every batch.
        await tx.CommitAsync(cancel);
    }

    private static void Bind(NpgsqlCommand command, string board, ScoreEntry e) => Bind(command.Parameters, board, e);

    /// <summary>
    /// The parameters are unnamed and matched by position: board, name, score, time, as in Upsert.
    /// Reordering them here means reordering the SQL too.
    /// </summary>
    private static void Bind(NpgsqlParameterCollection parameters, string board, ScoreEntry e)
    {
        parameters.Add(new NpgsqlParameter<string> { TypedValue = board });
        parameters.Add(new NpgsqlParameter<string> { TypedValue = e.Name });
        parameters.Add(new NpgsqlParameter<int> { TypedValue = e.Score });
        parameters.Add(new NpgsqlParameter<long> { TypedValue = e.ReachedAt });
    }

    /// <summary>
    /// Values fill $1, $2 and so on in order, and their runtime type picks the database type: a
    /// long is sent as bigint, an int as integer. The command joins whatever transaction is open on
    /// the connection.
    /// </summary>
    private static async Task Execute(NpgsqlConnection db, string sql, CancellationToken cancel, params object[] values)
    {
        await using var command = new NpgsqlCommand(sql, db);
        foreach (var v in values) command.Parameters.Add(new NpgsqlParameter { Value = v });
        await command.ExecuteNonQueryAsync(cancel);
    }

    public ValueTask DisposeAsync() => source.DisposeAsync();
}
