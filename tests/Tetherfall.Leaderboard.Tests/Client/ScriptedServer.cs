using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Tetherfall.Leaderboard.Tests.Client;

/// <summary>
/// A loopback server that answers the client's requests as a test tells it: a good board, or one way of going
/// wrong. It keeps the paths it was asked for.
/// </summary>
public sealed class ScriptedServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private ScriptedServer(WebApplication app) => this.app = app;

    /// <summary>What the download answers; the name check answers "" unless <see cref="NameCheck"/> says otherwise.</summary>
    public volatile string Board = "";

    public volatile string NameCheck = "";

    public volatile Fault Failure = Fault.None;

    public ConcurrentQueue<string> Paths { get; } = new();

    public string Address { get; private set; } = "";

    public enum Fault { None, UnreadableRow, ServerError, HugeBody, Slow, UploadError }

    public static async Task<ScriptedServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var app = builder.Build();
        var server = new ScriptedServer(app);
        app.MapGet("/{**rest}", (Delegate)server.Answer);
        await app.StartAsync();
        server.Address = app.Urls.First().TrimEnd('/');
        return server;
    }

    private async Task<IResult> Answer(HttpContext context)
    {
        string path = context.Request.Path.ToUriComponent();
        Paths.Enqueue(path);
        var fault = Failure;
        if (path.Contains("/add/")) return fault == Fault.UploadError ? Results.StatusCode(500) : Results.Text("OK");
        if (path.Contains("/pipe-get/")) return Results.Text(NameCheck);
        return fault switch
        {
            Fault.UnreadableRow => Results.Text("Ann|900|0||x|1\nBob|lots|0||x|2\n"),
            Fault.ServerError => Results.StatusCode(500),
            Fault.HugeBody => Results.Text(new string('9', 5 * 1024 * 1024)),
            Fault.Slow => await Slow(context.RequestAborted),
            _ => Results.Text(Board),
        };
    }

    private static async Task<IResult> Slow(CancellationToken aborted)
    {
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(10), aborted);
        }
        catch (OperationCanceledException)
        {
            // the client gave up, as it should
        }
        return Results.Text("");
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
