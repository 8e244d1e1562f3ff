namespace Tetherfall.Leaderboard.Tests;

/// <summary>
/// A test against a real PostgreSQL server, named by <see cref="PostgresSchema.Variable"/>. Without one it reports
/// itself skipped on a developer's machine; under CI it runs and fails, so a missing server is never silent.
/// </summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (PostgresSchema.Server == null && System.Environment.GetEnvironmentVariable("CI") is not ("true" or "1"))
            Skip = $"no PostgreSQL server: set {PostgresSchema.Variable} to a connection string";
    }
}
