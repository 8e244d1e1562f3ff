using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Storage;

namespace Tetherfall.Services;

/// <summary>
/// The settings file in the user's config folder: which providers stand behind the service glue, the online
/// leaderboard's address and codes, the addresses the menu opens (none by default), and the player's controls
/// (the one-button mouse among them), frame pacing and accessibility choices, which the settings page changes. Made with defaults on first start; an
/// unreadable file (a null where a text belongs counts) is reported in one log line and left alone, and the defaults
/// are used. The player's sections are read entry by entry: a bad entry takes its default with one log line.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>"reward-break" (a built-in break that grants the reward) or "none" (no advertisements).</summary>
    public string Advertising { get; init; } = "reward-break";

    /// <summary>"local" (best scores kept in the data folder) or "none".</summary>
    public string GameServices { get; init; } = "local";

    /// <summary>"log" or "none".</summary>
    public string Analytics { get; init; } = "log";

    /// <summary>"log" or "none".</summary>
    public string Social { get; init; } = "log";

    /// <summary>Game id and test switch handed to a rewarded-advertisement service.</summary>
    public string RewardedAdGameId { get; init; } = "";
    public bool RewardedAdTestMode { get; init; }

    /// <summary>Identifiers of the two game-services leaderboards.</summary>
    public string CityLeaderboardId { get; init; } = "city";
    public string ForestLeaderboardId { get; init; } = "forest";

    /// <summary>The online web leaderboard; empty address means none is configured.</summary>
    public OnlineLeaderboardSettings OnlineLeaderboard { get; init; } = new();

    /// <summary>The outside pages the menu offers; an empty address leaves its button out.</summary>
    public string ChannelAddressEnglish { get; init; } = "";
    public string ChannelAddressGerman { get; init; } = "";
    public string MusicAuthorAddress { get; init; } = "";

    /// <summary>The left mouse button alone plays both ropes (for a trackpad or a one-button mouse).</summary>
    public bool OneButtonMouse { get; init; }

    /// <summary>The player's keys.</summary>
    public ControlBindings Controls { get; init; } = new();

    /// <summary>The window's pacing.</summary>
    public DisplaySettings Display { get; init; } = new();

    public AccessibilitySettings Accessibility { get; init; } = new();

    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        // a null where a text or section belongs makes the file unreadable instead of a missing text in the game
        RespectNullableAnnotations = true,
    };

    /// <summary>The settings file in the config folder.</summary>
    public static string DefaultPath => Path.Combine(DataPaths.ConfigDirectory(), FileName);

    /// <summary>
    /// The settings of this engine: set by a test, or read once from the config folder (which is then the file the
    /// settings page writes, <see cref="SettingsFile"/>).
    /// </summary>
    public static GameSettings For(EngineHost host)
        => host.GetOrAddShared(static h =>
        {
            var file = new SettingsFile(DefaultPath, h.Log);
            h.SetShared(file);
            return file.Load();
        });

    /// <summary>The serializer's options with the player's sections read leniently, their problems told to the log.</summary>
    internal static JsonSerializerOptions Options(Log? log)
    {
        var options = new JsonSerializerOptions(Json);
        foreach (var c in SettingsSections.Converters(log)) options.Converters.Add(c);
        var defaults = new GameSettings();
        options.TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            Modifiers =
            {
                info =>
                {
                    if (info.Type != typeof(GameSettings)) return;
                    // the file's own switches (the one-button mouse among them) are read one by one too
                    foreach (var p in info.Properties)
                        if (p.PropertyType == typeof(bool)) p.CustomConverter = new SwitchConverter(p.Name, (bool)p.Get!(defaults)!, log);
                },
            },
        };
        return options;
    }

    /// <summary>
    /// The player's one-button choice: this engine's settings take it at once, and the file keeps it, every other
    /// entry left as it stands (a missing file is made from these settings). A file that cannot be read is not
    /// replaced: the choice then holds for this session, with one log line.
    /// </summary>
    public static GameSettings ChooseOneButtonMouse(EngineHost host, bool on, string? path = null)
    {
        var chosen = For(host) with { OneButtonMouse = on };
        host.SetShared(chosen);
        string key = Json.PropertyNamingPolicy!.ConvertName(nameof(OneButtonMouse));
        new SettingsFile(path ?? DefaultPath, host.Log).Write(chosen, $"the {key} choice", (file, _) => file[key] = on);
        return chosen;
    }

    public static GameSettings Load(string path, Log log)
    {
        if (!File.Exists(path))
        {
            var defaults = new GameSettings();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                File.WriteAllText(path, JsonSerializer.Serialize(defaults, Options(null)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Line($"Settings file {path} could not be created: {e.Message}");
            }
            return defaults;
        }
        GameSettings read;
        try
        {
            read = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Options(log)) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Line($"Settings file {path} could not be read ({e.Message}); the defaults are used");
            return new GameSettings();
        }
        var board = read.OnlineLeaderboard ?? new OnlineLeaderboardSettings();
        if (board.Configured && board.Problem() is string problem) log.Line("Online leaderboard is off: " + problem);
        return read with { OnlineLeaderboard = board };
    }
}
