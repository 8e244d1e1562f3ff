using System.Diagnostics;
using System.Globalization;

namespace Tetherfall.Bench;

/// <summary>
/// The published game's start as a player has it, timed from outside: the game runs with its startup probe on
/// (it prints when its first frame is on the screen and when the menu's is, taking the loading wait's skip as soon as
/// it is offered, then ends), over a data folder of its own. A first start (empty content cache) once, then a
/// returning player's start five times; the returning figures are medians. "startup.first_frame_ms" runs from the
/// process's start to its first presented frame, "startup.menu_ms" to the menu's first; the game's own marks of
/// where the time went (Main, the open window, the built loading scene) come as "startup.*_ms" beside them.
/// </summary>
internal static class PublishedStartup
{
    public const string DefaultGame = "artifacts/linux-x64/Tetherfall/Tetherfall";
    public const int ReturningStarts = 5;

    public static int Run(string? game)
    {
        game ??= FindDefault();
        if (game == null || !File.Exists(game))
        {
            Console.Error.WriteLine($"startup: no published game at {game ?? DefaultGame}; publish it first: dotnet publish src/Tetherfall -p:PublishProfile=linux-x64");
            return 0;
        }
        var data = Directory.CreateTempSubdirectory("tetherfall-startup-data-").FullName;
        var config = Directory.CreateTempSubdirectory("tetherfall-startup-config-").FullName;
        try
        {
            var first = Start(game, data, config);
            if (first == null) return 1;
            Print("startup.first_start", first);
            var returning = new List<Dictionary<string, double>>();
            for (int i = 0; i < ReturningStarts; i++)
            {
                var once = Start(game, data, config);
                if (once == null) return 1;
                returning.Add(once);
            }
            Print("startup", returning.SelectMany(r => r.Keys).Distinct().ToDictionary(k => k, k => Median(returning.Select(r => r[k]))));
            return 0;
        }
        finally
        {
            Directory.Delete(data, true);
            Directory.Delete(config, true);
        }
    }

    private static string? FindDefault()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, DefaultGame);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>One start: the outside times of the probe's first-frame and menu lines, and the game's own marks.</summary>
    private static Dictionary<string, double>? Start(string game, string data, string config)
    {
        var info = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["TETHERFALL_STARTUP_PROBE"] = "1";
        info.Environment["TETHERFALL_DATA_DIR"] = data;
        info.Environment["TETHERFALL_CONFIG_DIR"] = config;
        var marks = new Dictionary<string, double>();
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(info)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            double at = clock.Elapsed.TotalMilliseconds;
            int colon = line.IndexOf(':');
            if (colon < 0 || !line.StartsWith("startup.", StringComparison.Ordinal)) continue;
            string name = line[..colon];
            if (name is "startup.first_frame_ms" or "startup.menu_ms") marks[name] = at;
            else if (double.TryParse(line[(colon + 1)..].Replace("ms", "").Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double own))
                marks[name] = own;
        }
        if (!child.WaitForExit(60_000)) child.Kill();
        if (child.ExitCode != 0 || !marks.ContainsKey("startup.menu_ms"))
        {
            Console.Error.WriteLine($"startup: the published game ended with {child.ExitCode} before its menu");
            return null;
        }
        return marks;
    }

    private static void Print(string prefix, Dictionary<string, double> marks)
    {
        foreach (var (name, ms) in marks.OrderBy(m => m.Value)) Figures.Print(prefix + name["startup".Length..], ms, "ms", "0");
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
