using Tetherfall.Desktop;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Tests.Desktop;

public class DesktopSetupTests
{
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("", "  ", true)]
    [InlineData(":99", null, false)]
    [InlineData(":99", "wayland-0", false)]
    [InlineData(null, "wayland-0", true)] // the window library speaks X only: a Wayland session needs XWayland
    public void A_missing_display_is_named_before_the_window_opens(string? display, string? wayland, bool problem)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(problem, DisplayCheck.Problem(k => env.GetValueOrDefault(k), unixLike: true) != null);
        Assert.Null(DisplayCheck.Problem(_ => null, unixLike: false));
    }

    [Theory]
    [InlineData(":0", null, 0, "/tmp/.X11-unix/X0")]
    [InlineData(":12.1", null, 12, "/tmp/.X11-unix/X12")]
    [InlineData("unix:3", null, 3, "/tmp/.X11-unix/X3")]
    [InlineData("localhost:10.0", "localhost", 10, null)]
    [InlineData("tcp/:4", "localhost", 4, null)]
    [InlineData("192.168.1.5:1", "192.168.1.5", 1, null)]
    [InlineData("/tmp/launch-x/org.server:0", null, 0, "/tmp/launch-x/org.server:0")]
    [InlineData("garbage", null, -1, null)]
    [InlineData(":", null, -1, null)]
    [InlineData(":x1", null, -1, null)]
    [InlineData(":99999999999", null, -1, null)]
    public void DISPLAY_names_a_socket_or_a_host_and_port(string display, string? host, int number, string? socket)
    {
        var address = XDisplayAddress.Parse(display);
        if (number < 0)
        {
            Assert.Null(address);
            Assert.Contains("names no X display", DisplayCheck.Problem(k => k == "DISPLAY" ? display : null, unixLike: true, _ => true));
            return;
        }
        Assert.Equal(new XDisplayAddress(host, number, socket), address);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_named_before_the_window_opens()
    {
        XDisplayAddress? asked = null;
        var problem = DisplayCheck.Problem(k => k == "DISPLAY" ? ":7" : null, unixLike: true, a => { asked = a; return false; });
        Assert.Equal(7, asked!.Number);
        Assert.Contains(":7 does not answer", problem);
        Assert.Null(DisplayCheck.Problem(k => k == "DISPLAY" ? ":7" : null, unixLike: true, _ => true));
        Assert.False(new XDisplayAddress(null, 0, "/nonexistent/socket").Answers());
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
        var (exit, lines) = RunGameWithout(display: null);
        if (!OperatingSystem.IsLinux()) return; // other systems always have a display
        Assert.Equal(1, exit);
        Assert.Single(lines);
        Assert.Contains("display", lines[0]);
    }

    [Fact]
    public void With_a_display_that_nothing_serves_the_game_says_so_in_one_line_and_exits_with_1()
    {
        if (!OperatingSystem.IsLinux()) return;
        // a number far above those servers pick, with neither a lock file nor a socket
        int n = Enumerable.Range(870, 100).First(i => !File.Exists($"/tmp/.X{i}-lock") && !File.Exists($"/tmp/.X11-unix/X{i}"));
        var (exit, lines) = RunGameWithout(display: ":" + n);
        Assert.Equal(1, exit);
        Assert.Equal($"Tetherfall: the X display :{n} does not answer (no X server serves it)", Assert.Single(lines));
    }

    /// <summary>Runs the real game with DISPLAY set as given (or unset) and no Wayland; its exit code and error lines.</summary>
    private static (int Exit, string[] Lines) RunGameWithout(string? display)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tetherfall.dll");
        var start = new System.Diagnostics.ProcessStartInfo("dotnet", [game])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["TETHERFALL_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "tetherfall-nodisplay-data");
        start.Environment["TETHERFALL_CONFIG_DIR"] = Path.Combine(Path.GetTempPath(), "tetherfall-nodisplay-config");
        using var p = System.Diagnostics.Process.Start(start)!;
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000));
        return (p.ExitCode, err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
