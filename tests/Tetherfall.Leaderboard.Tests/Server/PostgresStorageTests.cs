/*
 * Runs leaderboard servers against a real PostgreSQL database and checks what comes back over
 * HTTP. A test makes its own schema first and starts its servers from settings that carry that
 * schema's connection string, so two servers given the same settings share one table. A change
 * made through one server, or by SQL behind both, is then awaited in the other's download by
 * polling, because it may arrive after the write was answered. The servers are declared after the
 * schema and so are disposed before it.
 */
using Npgsql;
using static Tetherfall.Leaderboard.Tests.TestCodes;

namespace Tetherfall.Leaderboard.Tests.Server;

/// <summary>The same storage checks on a real PostgreSQL server, and several servers sharing one database.</summary>
public sealed class PostgresStorageTests
{
    [PostgresFact]
    public async Task Bests_and_their_times_outlive_a_restart()
    {
        await using var schema = await PostgresSchema.CreateAsync();
        await StorageChecks.Bests_and_their_times_outlive_a_restart(Settings(postgres: schema.ConnectionString));
    }

    [PostgresFact]
    public async Task Two_servers_on_one_database_follow_each_others_writes_and_a_removal_by_hand()
    {
        await using var schema = await PostgresSchema.CreateAsync();
        var settings = Settings(postgres: schema.ConnectionString);
        await using var a = await LoopbackBoard.StartAsync(settings);
        await using var b = await LoopbackBoard.StartAsync(settings);
        using var http = new HttpClient();

        Assert.Equal("OK", await http.GetStringAsync($"{a.Address}/lb/{CityWrite}/add/Ann/500"));
        await Eventually(async () => (await http.GetStringAsync($"{b.Address}/lb/{CityRead}/pipe/")).StartsWith("Ann|500|"));
        Assert.Equal("OK", await http.GetStringAsync($"{b.Address}/lb/{CityWrite}/add/Bob/700"));
        // Bob's 700 beats Ann's 500, so his row at the start shows that the first server both
        // received the write and ranked it.
        await Eventually(async () => (await http.GetStringAsync($"{a.Address}/lb/{CityRead}/pipe/")).StartsWith("Bob|700|0||"));
        // The leading newline makes Ann a later row. No waiting is needed, as this server took her
        // score itself.
        Assert.Contains("\nAnn|500|", await http.GetStringAsync($"{a.Address}/lb/{CityRead}/pipe/"));

        await using (var db = new NpgsqlConnection(schema.ConnectionString))
        {
            await db.OpenAsync();
            await using var remove = new NpgsqlCommand("DELETE FROM leaderboard_scores WHERE name = 'Bob'", db);
            // Exactly one row goes, since Bob was added to one board through one server. The
            // delete passes by both servers, so no request tells them of it.
            Assert.Equal(1, await remove.ExecuteNonQueryAsync());
        }
        foreach (var server in new[] { a, b })
            await Eventually(async () => await http.GetStringAsync($"{server.Address}/lb/{CityRead}/pipe/") is var rows
                && rows.StartsWith("Ann|500|0||") && !rows.Contains("Bob"));
    }

    [PostgresFact]
    public async Task A_server_whose_announcements_stop_connects_again_and_catches_up_on_what_it_missed()
    {
        await using var schema = await PostgresSchema.CreateAsync();
        var settings = Settings(postgres: schema.ConnectionString);
        await using var a = await LoopbackBoard.StartAsync(settings);
        await using var b = await LoopbackBoard.StartAsync(settings);
        using var http = new HttpClient();

        await using (var db = new NpgsqlConnection(schema.ConnectionString))
        {
            await db.OpenAsync();
            // end both servers' listening sessions, then write while they are gone
            await using var cut = new NpgsqlCommand(
                "SELECT count(pg_terminate_backend(pid)) FROM pg_stat_activity WHERE application_name = $1 AND query LIKE 'LISTEN%'", db);
            // The listening sessions are picked out by an application name equal to the schema's
            // name, which the connection string has to carry.
            cut.Parameters.Add(new NpgsqlParameter { Value = schema.Name });
            // PostgreSQL's count is a bigint, hence 2L: one listening session for each of the two
            // servers.
            Assert.Equal(2L, await cut.ExecuteScalarAsync());
        }
        Assert.Equal("OK", await http.GetStringAsync($"{a.Address}/lb/{CityWrite}/add/Ann/321"));
        await Eventually(async () => (await http.GetStringAsync($"{b.Address}/lb/{CityRead}/pipe/")).StartsWith("Ann|321|"));
        // and it follows again afterwards
        Assert.Equal("OK", await http.GetStringAsync($"{a.Address}/lb/{CityWrite}/add/Bob/654"));
        await Eventually(async () => (await http.GetStringAsync($"{b.Address}/lb/{CityRead}/pipe/")).StartsWith("Bob|654|"));
    }

    /// <summary>Waits up to five seconds for another server's change to arrive.</summary>
    private static async Task Eventually(Func<Task<bool>> condition)
    {
        // The deadline is set once, but the condition is tried before it is checked, so a change
        // already there returns at once.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (!await condition())
        {
            Assert.True(DateTime.UtcNow < until, "the change did not arrive within five seconds");
            await Task.Delay(20);
        }
    }
}
