using Npgsql;

namespace Tetherfall.Leaderboard.Tests;

/// <summary>A fresh schema in the test database for one test, dropped afterwards, so tests never see each other's rows.</summary>
public sealed class PostgresSchema : IAsyncDisposable
{
    public const string Variable = "TETHERFALL_TEST_POSTGRES";

    public static string? Server => System.Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } s ? s : null;

    /// <summary>The schema's name, also the application name of its sessions.</summary>
    public string Name => name;

    private readonly string name;

    private PostgresSchema(string name, string connectionString)
    {
        this.name = name;
        ConnectionString = connectionString;
    }

    /// <summary>The server's connection string with this schema first on the search path.</summary>
    public string ConnectionString { get; }

    public static async Task<PostgresSchema> CreateAsync()
    {
        string server = Server ?? throw new InvalidOperationException($"{Variable} is not set, so the PostgreSQL tests cannot run");
        string name = "t_" + Guid.NewGuid().ToString("N")[..20];
        await using (var db = new NpgsqlConnection(server))
        {
            await db.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE SCHEMA {name}", db);
            await create.ExecuteNonQueryAsync();
        }
        // named after the schema, so a test can find its own sessions among those of tests running beside it
        var connection = new NpgsqlConnectionStringBuilder(server) { SearchPath = name, ApplicationName = name }.ToString();
        return new PostgresSchema(name, connection);
    }

    public async ValueTask DisposeAsync()
    {
        await using var db = new NpgsqlConnection(Server);
        await db.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {name} CASCADE", db);
        await drop.ExecuteNonQueryAsync();
    }
}
