using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;
using Tetherfall.Leaderboard.Boards;
using Tetherfall.Leaderboard.Storage;

namespace Tetherfall.Leaderboard.Hosting;

/// <summary>
/// Puts the server together: settings (defaults, then the optional settings file, environment variables and the
/// command line), storage, boards, limits and the endpoints. It listens on loopback unless told otherwise.
/// </summary>
public static class LeaderboardApp
{
    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>Names the settings file; without it, leaderboard.json in the working folder is read if present.</summary>
    public const string SettingsFileVariable = "TETHERFALL_LEADERBOARD_SETTINGS";

    public const string DefaultSettingsFile = "leaderboard.json";

    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? adjust = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        Configure(builder, args);
        adjust?.Invoke(builder);
        var app = builder.Build();
        Pipeline(app);
        return app;
    }

    private static void Configure(WebApplicationBuilder builder, string[] args)
    {
        var config = builder.Configuration;
        // lowest first: the defaults, so every other source overrides them
        config.Sources.Insert(0, new Microsoft.Extensions.Configuration.Memory.MemoryConfigurationSource
        {
            InitialData = new Dictionary<string, string?>
            {
                ["urls"] = DefaultUrls,
                // request lines carry the board codes: the framework's per-request lines stay out of the log
                ["Logging:LogLevel:Microsoft.AspNetCore"] = "Warning",
            },
        });
        string file = Environment.GetEnvironmentVariable(SettingsFileVariable) is { Length: > 0 } named ? named : DefaultSettingsFile;
        config.AddJsonFile(Path.GetFullPath(file), optional: true, reloadOnChange: false);
        config.AddEnvironmentVariables();
        config.AddCommandLine(args);

        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            var limits = kestrel.Limits;
            // the longest request the game sends is under 200 bytes
            limits.MaxRequestLineSize = 2048;
            limits.MaxRequestHeadersTotalSize = 8192;
            limits.MaxRequestHeaderCount = 40;
            limits.MaxRequestBodySize = 1024;
        });

        var services = builder.Services;
        services.AddOptions<LeaderboardOptions>().Bind(config.GetSection(LeaderboardOptions.Section)).ValidateOnStart();
        services.AddSingleton<IValidateOptions<LeaderboardOptions>, LeaderboardOptionsCheck>();
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton(p => new BoardSet(
            p.GetRequiredService<IOptions<LeaderboardOptions>>().Value.Boards.Select(b => new Board(b.Key, b.Value.WriteCode, b.Value.ReadCode))));
        services.AddSingleton<IScoreStore>(p =>
        {
            var o = p.GetRequiredService<IOptions<LeaderboardOptions>>().Value;
            return o.UsesPostgres ? new PostgresScoreStore(o.PostgresConnectionString) : new SqliteScoreStore(o.SqlitePath);
        });
        services.AddSingleton<BoardService>();
        services.AddHostedService(p => p.GetRequiredService<BoardService>());

        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.AddPolicy(BoardEndpoints.WritePolicy, context =>
            {
                var o = context.RequestServices.GetRequiredService<IOptions<LeaderboardOptions>>().Value;
                // the client's address is kept only here, in memory, while its window lasts
                string address = context.Connection.RemoteIpAddress?.ToString() ?? "";
                return RateLimitPartition.GetFixedWindowLimiter(address, _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = o.WritesPerWindow,
                    Window = TimeSpan.FromSeconds(o.WriteWindowSeconds),
                    QueueLimit = 0,
                });
            });
        });

        services.AddOptions<ForwardedHeadersOptions>().Configure<IOptions<LeaderboardOptions>>((forwarded, lb) =>
        {
            // a TLS proxy on this machine is believed by default; others only when listed
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
            foreach (var proxy in lb.Value.TrustedProxies)
                if (IPAddress.TryParse(proxy, out var address)) forwarded.KnownProxies.Add(address);
        });
    }

    private static void Pipeline(WebApplication app)
    {
        app.UseForwardedHeaders();
        app.Use((context, next) =>
        {
            // set as the reply starts, so error replies made further in carry it too
            context.Response.OnStarting(() =>
            {
                context.Response.Headers.CacheControl = "no-store";
                return Task.CompletedTask;
            });
            return next(context);
        });
        app.UseRouting();
        app.UseRateLimiter();
        BoardEndpoints.Map(app);
    }
}
