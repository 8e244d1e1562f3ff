namespace Tetherfall.Engine.Hosting;

/// <summary>Settings of an engine instance; defaults are those of the game.</summary>
public sealed record EngineOptions
{
    /// <summary>Seed of the random source; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Path of the key/value store file; null keeps the store in memory only.</summary>
    public string? StorePath { get; init; }

    /// <summary>Path of the log file; null writes no file.</summary>
    public string? LogPath { get; init; }

    public bool LogToStandardError { get; init; } = true;

    /// <summary>Rethrow exceptions from handlers and routines instead of logging them (tests want to see them).</summary>
    public bool RethrowExceptions { get; init; }

    public float FixedDeltaTime { get; init; } = 0.02f;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
