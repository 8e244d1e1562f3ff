using Tetherfall.Desktop;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Tests.Desktop;

public class DesktopSetupTests
{
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("", "  ", true)]
    [InlineData(":99", null, false)]
    [InlineData(null, "wayland-0", false)]
    public void A_missing_display_is_named_before_the_window_opens(string? display, string? wayland, bool problem)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(problem, DisplayCheck.Problem(k => env.GetValueOrDefault(k), unixLike: true) != null);
        Assert.Null(DisplayCheck.Problem(_ => null, unixLike: false));
    }

    [Fact]
    public void Window_settings_round_trip_and_bad_files_give_the_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("tetherfall-window-");
        try
        {
            var path = Path.Combine(dir.FullName, "sub", WindowSettings.FileName);
            using var log = new Log(toStandardError: false);
            Assert.Equal(WindowSettings.Default, WindowSettings.Load(path, log));
            new WindowSettings(1600, 900, true).Save(path, log);
            Assert.Equal(new WindowSettings(1600, 900, true), WindowSettings.Load(path, log));
            new WindowSettings(1600, 900, false, Multisampling: false).Save(path, log);
            Assert.False(WindowSettings.Load(path, log).Multisampling);
            File.WriteAllText(path, "{ \"width\": 800, \"height\": 600 }");
            Assert.Equal(new WindowSettings(800, 600, false, Multisampling: true), WindowSettings.Load(path, log));

            File.WriteAllText(path, "{ \"width\": 5, \"height\": 99999 }");
            Assert.Equal(WindowSettings.Default, WindowSettings.Load(path, log));
            File.WriteAllText(path, "not json at all");
            Assert.Equal(WindowSettings.Default, WindowSettings.Load(path, log));
            Assert.Contains(log.Recent, l => l.StartsWith("Window settings unreadable"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_1()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tetherfall.dll");
        var start = new System.Diagnostics.ProcessStartInfo("dotnet", [game])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["TETHERFALL_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "tetherfall-nodisplay-data");
        start.Environment["TETHERFALL_CONFIG_DIR"] = Path.Combine(Path.GetTempPath(), "tetherfall-nodisplay-config");
        using var p = System.Diagnostics.Process.Start(start)!;
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000));
        if (!OperatingSystem.IsLinux()) return; // other systems always have a display
        Assert.Equal(1, p.ExitCode);
        var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("display", lines[0]);
    }
}
