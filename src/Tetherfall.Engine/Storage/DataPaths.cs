/*
 * Resolves each folder afresh on every call: an override variable wins, then Windows and macOS use
 * the application data folder, and other systems use the XDG variable or its default under the
 * home folder. The methods only build path strings; none creates or checks a folder.
 */
namespace Tetherfall.Engine.Storage;

/// <summary>Where the game keeps its files: the user's data folder (store, log, caches) and config folder (settings).</summary>
public static class DataPaths
{
    /// <summary>Overrides the data folder (tests and CI set it).</summary>
    public const string DataVariable = "TETHERFALL_DATA_DIR";

    /// <summary>Overrides the config folder.</summary>
    public const string ConfigVariable = "TETHERFALL_CONFIG_DIR";

    private const string AppFolder = "tetherfall";

    public static string DataDirectory()
    {
        var env = Environment.GetEnvironmentVariable(DataVariable);
        // Blank counts as unset. An override is returned as given, with no app folder added.
        if (!string.IsNullOrWhiteSpace(env)) return env;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tetherfall");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With XDG_DATA_HOME set to /srv/data this gives /srv/data/tetherfall; unset, it gives
        // .local/share/tetherfall under the home folder.
        return Path.Combine(!string.IsNullOrWhiteSpace(xdg) ? xdg : Path.Combine(home, ".local", "share"), AppFolder);
    }

    /// <summary>
    /// On Windows and macOS this is the same folder as DataDirectory unless one is overridden, so
    /// file names must not clash between the two.
    /// </summary>
    public static string ConfigDirectory()
    {
        var env = Environment.GetEnvironmentVariable(ConfigVariable);
        if (!string.IsNullOrWhiteSpace(env)) return env;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tetherfall");
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(!string.IsNullOrWhiteSpace(xdg) ? xdg : Path.Combine(home, ".config"), AppFolder);
    }

    public static string StoreFile(string dataDirectory) => Path.Combine(dataDirectory, "store.json");

    public static string LogFile(string dataDirectory) => Path.Combine(dataDirectory, "tetherfall.log");
}
