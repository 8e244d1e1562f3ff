using System.Text.Json;
using System.Text.Json.Nodes;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Services;

/// <summary>
/// The settings file an engine read its settings from, which the settings page writes back. Only the player's
/// sections are replaced; every other entry stays as the file had it. A file that could not be read is left as
/// the player wrote it: the changes then hold for this session, and one log line says so.
/// </summary>
public sealed class SettingsFile(string path, Log log)
{
    private bool toldUnwritable;

    public string Path { get; } = path;

    public GameSettings Load() => GameSettings.Load(Path, log);

    /// <summary>Writes the player's sections of the settings; false when the file was kept as it was.</summary>
    public bool Save(GameSettings settings)
    {
        var options = GameSettings.Options(null);
        try
        {
            JsonObject root;
            if (File.Exists(Path))
            {
                var parsed = JsonNode.Parse(File.ReadAllText(Path), documentOptions: new JsonDocumentOptions
                {
                    CommentHandling = JsonCommentHandling.Skip,
                    AllowTrailingCommas = true,
                });
                if (parsed is not JsonObject o) return Unwritable("it does not hold an object");
                root = o;
            }
            else root = JsonNode.Parse(JsonSerializer.Serialize(settings, options))!.AsObject();
            root[Name(nameof(GameSettings.Controls))] = JsonSerializer.SerializeToNode(settings.Controls, options);
            root[Name(nameof(GameSettings.Display))] = JsonSerializer.SerializeToNode(settings.Display, options);
            root[Name(nameof(GameSettings.Accessibility))] = JsonSerializer.SerializeToNode(settings.Accessibility, options);

            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            string temporary = Path + ".tmp";
            File.WriteAllText(temporary, root.ToJsonString(options));
            File.Move(temporary, Path, overwrite: true);
            return true;
        }
        catch (JsonException e)
        {
            return Unwritable(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Settings file {Path} could not be written: {e.Message}");
            return false;
        }
    }

    private static string Name(string property) => JsonNamingPolicy.CamelCase.ConvertName(property);

    private bool Unwritable(string why)
    {
        if (!toldUnwritable) log.Line($"Settings file {Path} is kept as it is ({why}); the changes hold until the game ends");
        toldUnwritable = true;
        return false;
    }
}
