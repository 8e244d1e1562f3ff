using System.Text.Json;
using System.Text.Json.Nodes;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Services;

/// <summary>
/// The settings file an engine read its settings from, which the game writes back when the player changes a
/// choice. Only the entries of that choice are replaced; every other entry stays as the file had it (a missing file
/// is made from the settings in use). A file that cannot be read is left as the player wrote it: the change then holds
/// for this session, and one log line says so.
/// </summary>
public sealed class SettingsFile(string path, Log log)
{
    private bool toldUnwritable;

    public string Path { get; } = path;

    public GameSettings Load() => GameSettings.Load(Path, log);

    /// <summary>Writes the settings page's sections (keys, pacing, accessibility); false when the file was kept as it was.</summary>
    public bool Save(GameSettings settings) => Write(settings, "the settings page's changes", (file, options) =>
    {
        file[Name(nameof(GameSettings.Controls))] = JsonSerializer.SerializeToNode(settings.Controls, options);
        file[Name(nameof(GameSettings.Display))] = JsonSerializer.SerializeToNode(settings.Display, options);
        file[Name(nameof(GameSettings.Accessibility))] = JsonSerializer.SerializeToNode(settings.Accessibility, options);
    });

    /// <summary>
    /// Rewrites the file with some entries changed (<paramref name="change"/> sets them on the file's entries),
    /// through a temporary file and a rename; <paramref name="what"/> names the change in the log line of a failure.
    /// </summary>
    public bool Write(GameSettings current, string what, Action<JsonObject, JsonSerializerOptions> change)
    {
        var options = GameSettings.Options(null);
        try
        {
            JsonObject file;
            if (File.Exists(Path))
            {
                var parsed = JsonNode.Parse(File.ReadAllText(Path), documentOptions: new JsonDocumentOptions
                {
                    CommentHandling = JsonCommentHandling.Skip,
                    AllowTrailingCommas = true,
                });
                if (parsed is not JsonObject o) return Unwritable("it does not hold an object", what);
                file = o;
            }
            else file = JsonSerializer.SerializeToNode(current, options)!.AsObject();
            change(file, options);

            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            string temporary = Path + ".tmp";
            File.WriteAllText(temporary, file.ToJsonString(options));
            File.Move(temporary, Path, overwrite: true);
            return true;
        }
        catch (JsonException e)
        {
            return Unwritable(e.Message, what);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Settings file {Path} could not be written ({e.Message}); {what}: for this session only");
            return false;
        }
    }

    private static string Name(string property) => JsonNamingPolicy.CamelCase.ConvertName(property);

    private bool Unwritable(string why, string what)
    {
        if (!toldUnwritable) log.Line($"Settings file {Path} is kept as it is ({why}); {what}: for this session only");
        toldUnwritable = true;
        return false;
    }
}
