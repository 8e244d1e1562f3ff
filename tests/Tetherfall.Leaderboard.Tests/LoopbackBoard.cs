/*
 * Starts the real board application on a loopback port for tests that need actual HTTP. StartAsync
 * builds and starts it and returns an instance that knows its address; the properties reach into
 * the running app's services, and DisposeAsync stops it.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Tetherfall.Leaderboard.Boards;
using Tetherfall.Leaderboard.Hosting;
using Tetherfall.Leaderboard.Storage;

namespace Tetherfall.Leaderboard.Tests;

/// <summary>The board server on a free loopback port, as it runs for real (Kestrel, its limits, its storage).</summary>
public sealed class LoopbackBoard : IAsyncDisposable
{
    private readonly WebApplication app;

    private LoopbackBoard(WebApplication app, string address)
    {
        this.app = app;
        Address = address;
    }

    /// <summary>"http://127.0.0.1:PORT".</summary>
    public string Address { get; }

    public IServiceProvider Services => app.Services;

    public BoardSet Boards => app.Services.GetRequiredService<BoardSet>();

    public IScoreStore Store => app.Services.GetRequiredService<IScoreStore>();

    public static async Task<LoopbackBoard> StartAsync(IDictionary<string, string?> settings, TimeProvider? clock = null)
    {
        var app = LeaderboardApp.Build([], builder =>
        {
            // Works on a copy, so the caller's settings stay unchanged. Port 0 lets the system
            // choose a free one.
            builder.Configuration.AddInMemoryCollection(new Dictionary<string, string?>(settings) { ["urls"] = "http://127.0.0.1:0" });
            if (clock != null) builder.Services.AddSingleton(clock);
        });
        await app.StartAsync();
        // The chosen port appears in Urls only once the app has started.
        return new LoopbackBoard(app, app.Urls.First().TrimEnd('/'));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
