/*
 * Runs the board server in memory on a scratch SQLite file. The constructor collects the settings
 * and lets the caller adjust them; the base class builds the host only when first needed, for
 * example through Boards, and then ConfigureWebHost adds those settings and replaces the clock.
 */
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Tetherfall.Leaderboard.Boards;

namespace Tetherfall.Leaderboard.Tests;

/// <summary>The board server in memory, from its real entry point, with a SQLite file of its own and a hand-moved clock.</summary>
public sealed class BoardFactory : WebApplicationFactory<Program>
{
    private readonly ScratchFolder folder = new();
    private readonly Dictionary<string, string?> settings;

    public BoardFactory(Action<Dictionary<string, string?>>? adjust = null)
    {
        settings = TestCodes.Settings(folder.File("board.db"));
        adjust?.Invoke(settings);
    }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));

    public BoardSet Boards => Services.GetRequiredService<BoardSet>();

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.ConfigureAppConfiguration(config => config.AddInMemoryCollection(settings));
        builder.ConfigureTestServices(services => services.AddSingleton<TimeProvider>(Clock));
    }

    protected override void Dispose(bool disposing)
    {
        // The host must shut down before the folder goes, because it may still hold the database
        // file open.
        base.Dispose(disposing);
        folder.Dispose();
    }
}
