using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Engine.Storage;

/// <summary>
/// Opens a store file. A file the game cannot use in full is set aside before anything replaces it: moved, when
/// nothing in it could be read; copied, when part could, and the part that fits is written back at once so the
/// store file holds it. A file that can be neither read nor set aside is left alone and the session's writes stay
/// in memory. Each outcome other than a clean read is one log line.
/// </summary>
internal readonly record struct StoreOpening(StoreContents Contents, bool Writable, bool Rewrite)
{
    public static StoreOpening Open(string path, Log log)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new(new StoreContents(), true, false);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(path, e.Message, log);
        }

        var reading = StoreReader.Read(bytes);
        if (reading.Clean)
        {
            if (reading.Empty) log.Line($"Stored progress in {path} was an empty file; play starts from the defaults");
            return new(reading.Contents, true, false);
        }
        if (reading.Unreadable != null || reading.Values == 0)
            return Unreadable(path, reading.Unreadable ?? reading.Account(), log);

        string aside = AsidePath(path);
        try
        {
            File.Copy(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Stored progress in {path} could not be read in full ({reading.Account()}) nor copied aside ({e.Message}); " +
                     $"{Fitting(reading.Values)} used, and the file is left as it is: this session's progress is not written");
            return new(reading.Contents, false, false);
        }
        log.Line($"Stored progress in {path} could not be read in full ({reading.Account()}); the file was kept as {aside}, " +
                 $"and {Fitting(reading.Values)} read");
        return new(reading.Contents, true, true);
    }

    private static StoreOpening Unreadable(string path, string reason, Log log)
    {
        string aside = AsidePath(path);
        try
        {
            File.Move(path, aside);
            log.Line($"Stored progress in {path} could not be read ({reason}); it was moved to {aside} and play starts from the defaults");
            return new(new StoreContents(), true, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Stored progress in {path} could not be read ({reason}) nor moved aside ({e.Message}); play starts from the defaults, " +
                     "and the file is left as it is: this session's progress is not written");
            return new(new StoreContents(), false, false);
        }
    }

    private static string Fitting(int values) => values == 1 ? "the one value that fits was" : $"the {values} values that fit were";

    private static string AsidePath(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.unreadable-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.unreadable-{stamp}-{n}";
        return aside;
    }
}
