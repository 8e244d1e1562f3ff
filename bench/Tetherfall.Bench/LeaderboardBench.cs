using System.Globalization;
using Npgsql;
using Tetherfall.Leaderboard.Boards;
using Tetherfall.Leaderboard.Hosting;
using Tetherfall.Leaderboard.Storage;
using Tetherfall.Leaderboard.Tests;

namespace Tetherfall.Bench;

/// <summary>
/// "leaderboard [--names N] [--clients C] [--seconds S] [--storage sqlite|postgres|both]": the board server, as a
/// process of its own on a loopback port, with a board of N names (100,000), driven by C clients (64) for S seconds
/// (5) per phase after a warm-up: downloads,
/// then uploads that each raise a name's best. Prints lb.STORAGE.pipe.rps, .pipe.p99_ms, .add.rps, .add.p99_ms.
/// PostgreSQL is measured when TETHERFALL_TEST_POSTGRES names a server, in a schema of its own that is dropped after.
/// </summary>
internal static class LeaderboardBench
{
    private const string Variable = "TETHERFALL_TEST_POSTGRES";

    /// <summary>Requests before each measured phase, so the server's code is compiled and its pools are full.</summary>
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    public static int Run(string[] args)
    {
        int names = Option(args, "--names", 100_000);
        int clients = Option(args, "--clients", 64);
        int seconds = Option(args, "--seconds", 5);
        string storage = args.SkipWhile(a => a != "--storage").Skip(1).FirstOrDefault() ?? "both";
        return Measure(names, clients, TimeSpan.FromSeconds(seconds), storage).GetAwaiter().GetResult();
    }

    private static async Task<int> Measure(int names, int clients, TimeSpan length, string storage)
    {
        if (storage is "sqlite" or "both")
        {
            using var folder = new ScratchFolder();
            await Measure("sqlite", names, clients, length, Settings(sqlite: folder.File("board.db")));
        }
        if (storage is "postgres" or "both")
        {
            string? server = System.Environment.GetEnvironmentVariable(Variable);
            if (string.IsNullOrEmpty(server))
            {
                Console.Error.WriteLine($"lb.postgres: skipped, {Variable} names no server");
                return storage == "postgres" ? 1 : 0;
            }
            string schema = "bench_" + Guid.NewGuid().ToString("N")[..12];
            await Sql(server, $"CREATE SCHEMA {schema}");
            try
            {
                await Measure("postgres", names, clients, length, Settings(postgres: new NpgsqlConnectionStringBuilder(server) { SearchPath = schema, MaxPoolSize = 200 }.ToString()));
            }
            finally
            {
                NpgsqlConnection.ClearAllPools();
                await Sql(server, $"DROP SCHEMA {schema} CASCADE");
            }
        }
        return 0;
    }

    private static async Task Measure(string kind, int names, int clients, TimeSpan length, Dictionary<string, string?> settings)
    {
        string write = settings["Leaderboard:Boards:city:WriteCode"]!, read = settings["Leaderboard:Boards:city:ReadCode"]!;
        var seeding = System.Diagnostics.Stopwatch.StartNew();
        await Seed(settings, names);
        Figures.Print($"lb.{kind}.seed_s", seeding.Elapsed.TotalSeconds, "s", "0.00");

        using var board = BoardProcess.Start(settings);
        var server = new Uri(board.Address);
        string pipe = $"/lb/{read}/pipe/";
        using (var http = new HttpClient()) Figures.Print($"lb.{kind}.pipe.bytes", (await http.GetByteArrayAsync(board.Address + pipe)).Length, "B", "0");

        await LoadRun.Drive(server, clients, Warmup, (_, _) => pipe);
        Report($"lb.{kind}.pipe", await LoadRun.Drive(server, clients, length, (_, _) => pipe));

        // every upload raises a name's best above anything on the board: each is a real write
        long next = 10_000_000;
        var pick = new Random[clients];
        for (int c = 0; c < clients; c++) pick[c] = new Random(c);
        string Add(int client, long _)
            => $"/lb/{write}/add/{Name(pick[client].Next(names))}/{Interlocked.Increment(ref next).ToString(CultureInfo.InvariantCulture)}";
        await LoadRun.Drive(server, clients, Warmup, Add);
        Report($"lb.{kind}.add", await LoadRun.Drive(server, clients, length, Add));
    }

    private static void Report(string prefix, LoadRun run)
    {
        Figures.Print(prefix + ".rps", run.PerSecond, "req/s", "0");
        Figures.Print(prefix + ".p50_ms", Figures.Percentile(run.Millis, 0.50), "ms", "0.000");
        Figures.Print(prefix + ".p99_ms", Figures.Percentile(run.Millis, 0.99), "ms", "0.000");
        if (run.Failures > 0) Figures.Print(prefix + ".failures", run.Failures, "", "0");
    }

    /// <summary>Fills the city board straight through the store: scores spread up to a million, times a second apart.</summary>
    private static async Task Seed(Dictionary<string, string?> settings, int names)
    {
        string pg = settings["Leaderboard:PostgresConnectionString"]!;
        await using IScoreStore store = pg.Length > 0 ? new PostgresScoreStore(pg) : new SqliteScoreStore(settings["Leaderboard:SqlitePath"]!);
        await store.MigrateAsync(CancellationToken.None);
        var random = new Random(27);
        long start = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var entries = Enumerable.Range(0, names).Select(i => new ScoreEntry(Name(i), random.Next(1_000_000), start + i * 1000L)).ToList();
        await store.ImportAsync("city", entries, CancellationToken.None);
    }

    private static string Name(int i) => "P" + i.ToString("000000", CultureInfo.InvariantCulture);

    private static Dictionary<string, string?> Settings(string? sqlite = null, string? postgres = null) => new()
    {
        ["Leaderboard:Boards:city:WriteCode"] = NewCodes.WriteCode(),
        ["Leaderboard:Boards:city:ReadCode"] = NewCodes.ReadCode(),
        ["Leaderboard:SqlitePath"] = sqlite ?? "",
        ["Leaderboard:PostgresConnectionString"] = postgres ?? "",
        // the benchmark's clients all come from one address
        ["Leaderboard:WritesPerWindow"] = int.MaxValue.ToString(CultureInfo.InvariantCulture),
        ["Leaderboard:WriteWindowSeconds"] = "1",
        ["Logging:LogLevel:Default"] = "Warning",
    };

    private static async Task Sql(string connection, string sql)
    {
        await using var db = new NpgsqlConnection(connection);
        await db.OpenAsync();
        await using var command = new NpgsqlCommand(sql, db);
        await command.ExecuteNonQueryAsync();
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
