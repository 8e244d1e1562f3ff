/*
 * Loads settings from a file in a temporary folder and checks the three cases of a missing, an
 * edited and a malformed file. xUnit makes a new instance for each test, so each one gets its own
 * folder and log, and Dispose removes the folder again.
 */
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tf-settings-").FullName;
    private readonly Log log = new(toStandardError: false);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_first_start_writes_the_defaults_and_later_starts_read_the_edited_file()
    {
        string path = Path.Combine(dir, "settings.json");
        var first = GameSettings.Load(path, log);
        Assert.Equal("reward-break", first.Advertising);
        Assert.True(File.Exists(path));
        // The quotes are part of the search text, so only the whole JSON value is swapped and the
        // file stays valid.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"reward-break\"", "\"none\""));
        var edited = GameSettings.Load(path, log);
        Assert.Equal("none", edited.Advertising);
        Assert.Equal(first.MusicAuthorAddress, edited.MusicAuthorAddress);
    }

    [Fact]
    public void An_unreadable_file_is_reported_once_left_alone_and_the_defaults_are_used()
    {
        string path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, "{ advertising: ");
        var s = GameSettings.Load(path, log);
        Assert.Equal(new GameSettings(), s);
        Assert.Single(log.Recent, l => l.Contains("could not be read"));
        // The broken text must survive, since overwriting it with defaults would lose the player's
        // edits.
        Assert.Equal("{ advertising: ", File.ReadAllText(path));
    }
}
