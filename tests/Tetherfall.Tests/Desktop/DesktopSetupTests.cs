/*
 * Checks what surrounds the opening of the game window: whether a display can be reached, how
 * window settings survive on disk, and where a stored window is placed. Many tests call these
 * parts directly with made-up environments, files and monitors. The others start the built game as
 * a separate process, through RunGameWithout or RunGameUntilStarted, and judge its exit code, the
 * lines it prints and the settings it leaves. Those runs get their data and config folders through
 * environment variables, which keeps them away from a player's own files.
 */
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
        // The variables are handed over through a lookup function, so the environment of the test
        // process, which other tests share, stays untouched. Empty and blank values count as
        // unset.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(problem, DisplayCheck.Problem(k => env.GetValueOrDefault(k), unixLike: true) != null);
        // Systems that are not Unix-like need neither variable.
        Assert.Null(DisplayCheck.Problem(_ => null, unixLike: false));
    }

    /// <summary>
    /// Without a host, display N is the socket XN in the X11 folder, and a screen number after the
    /// dot is dropped: ":12.1" gives 12. A host gives no socket, and "tcp/" with no name means
    /// localhost. A path before the colon makes the whole text the socket. The number -1 marks rows
    /// that must not parse, among them one too large for an int.
    /// </summary>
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
            // The probe here says yes to any address, so the complaint can only come from the
            // name.
            Assert.Contains("names no X display", DisplayCheck.Problem(k => k == "DISPLAY" ? display : null, unixLike: true, _ => true));
            return;
        }
        Assert.Equal(new XDisplayAddress(host, number, socket), address);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_named_before_the_window_opens()
    {
        XDisplayAddress? asked = null;
        // The probe notes the address it was given and then refuses it, so the test sees both what
        // was asked and what was made of the answer.
        var problem = DisplayCheck.Problem(k => k == "DISPLAY" ? ":7" : null, unixLike: true, a => { asked = a; return false; });
        Assert.Equal(7, asked!.Number);
        Assert.Contains(":7 does not answer", problem);
        Assert.Null(DisplayCheck.Problem(k => k == "DISPLAY" ? ":7" : null, unixLike: true, _ => true));
        // A socket path that does not exist gives false, not an exception.
        Assert.False(new XDisplayAddress(null, 0, "/nonexistent/socket").Answers());
    }

    [Fact]
    public void Window_settings_round_trip_and_bad_files_give_the_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("tetherfall-window-");
        try
        {
            // The "sub" folder does not exist yet: loading must fall back to the defaults, and
            // saving must create it.
            var path = Path.Combine(dir.FullName, "sub", WindowSettings.FileName);
            using var log = new Log(toStandardError: false);
            Assert.Equal(WindowSettings.Default, WindowSettings.Load(path, log));
            new WindowSettings(1600, 900, true).Save(path, log);
            Assert.Equal(new WindowSettings(1600, 900, true), WindowSettings.Load(path, log));
            new WindowSettings(1600, 900, false, Multisampling: false).Save(path, log);
            Assert.False(WindowSettings.Load(path, log).Multisampling);
            // Fields left out of the file take their own defaults: a normal window, with
            // multisampling on.
            File.WriteAllText(path, "{ \"width\": 800, \"height\": 600 }");
            Assert.Equal(new WindowSettings(800, 600, false, Multisampling: true), WindowSettings.Load(path, log));

            // Readable JSON with sizes out of range gives the full defaults; the numbers are not
            // clamped.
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

    /// <summary>A 1280 x 720 primary monitor and a 1920 x 1080 one to its right.</summary>
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1280, 720), new(1280, 0, 1920, 1080)];

    /// <summary>
    /// The fifth row traced: the second monitor ends at x = 1280 + 1920 = 3200 and y = 1080, so a
    /// 1000 x 500 window at 3000, 900 moves to 3200 - 1000 = 2200 and 1080 - 500 = 580. In the last
    /// row the window spans x 1200 to 1520, with 80 pixels on the first monitor and 240 on the
    /// second, so it moves to the second one's left edge.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, null, null, 1280, 720, 0, 0)]        // larger than any screen, no place yet: the primary one, whole
    [InlineData(800, 600, null, null, 800, 600, 240, 60)]           // no place yet: centred on the primary one
    [InlineData(1600, 900, 1500, 50, 1600, 900, 1500, 50)]          // fits on the second monitor where it was
    [InlineData(2500, 1400, 1400, 100, 1920, 1080, 1280, 0)]        // too large for the second monitor: as large as it
    [InlineData(1000, 500, 3000, 900, 1000, 500, 2200, 580)]        // hanging off the second monitor: pushed back on
    [InlineData(800, 600, 30000, -9000, 800, 600, 240, 60)]         // off every monitor: back on the primary one
    [InlineData(800, 600, -700, 100, 800, 600, 0, 100)]             // mostly left of the primary one
    [InlineData(320, 180, 1200, 600, 320, 180, 1280, 600)]          // across both: wholly onto the one it covers most
    public void A_stored_window_is_fitted_to_the_monitor_it_opens_on(int w, int h, int? x, int? y, int fw, int fh, int fx, int fy)
    {
        var fitted = WindowPlacement.Fit(new WindowSettings(w, h, false, x, y), TwoMonitors);
        Assert.Equal(new WindowSettings(fw, fh, false, fx, fy), fitted);
        // Fitting a fitted window changes nothing, so a window does not creep across the screen
        // from one start to the next.
        Assert.Equal(fitted, WindowPlacement.Fit(fitted, TwoMonitors));
        // Full-screen settings come back as they were, here even with an empty monitor list.
        Assert.Equal(new WindowSettings(w, h, true, x, y), WindowPlacement.Fit(new WindowSettings(w, h, true, x, y), []));
    }

    [Fact]
    public void Window_settings_keep_their_place_and_a_place_beyond_reach_is_dropped()
    {
        var dir = Directory.CreateTempSubdirectory("tetherfall-window-");
        try
        {
            var path = Path.Combine(dir.FullName, WindowSettings.FileName);
            using var log = new Log(toStandardError: false);
            // Negative places are valid, since a monitor may lie left of or above the primary one.
            new WindowSettings(900, 500, false, -40, 2000).Save(path, log);
            Assert.Equal(new WindowSettings(900, 500, false, -40, 2000), WindowSettings.Load(path, log));
            // A place out of reach costs only the place: the size is kept, but y goes along with x
            // although 3 alone would do.
            File.WriteAllText(path, "{ \"width\": 900, \"height\": 500, \"x\": 2147483647, \"y\": 3 }");
            Assert.Equal(new WindowSettings(900, 500, false), WindowSettings.Load(path, log));
            // Half a place is dropped too.
            File.WriteAllText(path, "{ \"width\": 900, \"height\": 500, \"x\": 10 }");
            Assert.Equal(new WindowSettings(900, 500, false), WindowSettings.Load(path, log));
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
        // Exactly one line also rules out a stack trace.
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

    [Fact]
    public void A_local_display_answers_while_a_server_listens_on_its_socket()
    {
        string path = Path.Combine(Path.GetTempPath(), $"tf-x-{Guid.NewGuid():N}");
        var address = new XDisplayAddress(null, 0, path);
        using (var server = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified))
        {
            server.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
            Assert.False(address.Answers()); // bound, not yet listening
            server.Listen();
            // The system completes a connection to a listening socket by itself, so the test needs
            // no Accept call.
            Assert.True(address.Answers());
        }
        // File.Delete accepts a missing file, so this works whether or not closing the server has
        // already removed it.
        File.Delete(path);
        Assert.False(address.Answers());
    }

    [WindowFact]
    public void The_game_starts_without_the_sound_libraries_own_noise()
    {
        var (_, lines, _) = RunGameUntilStarted(null);
        Assert.DoesNotContain(lines, l => l.Contains("ALSA") || l.Contains("AUDIO:") || l.Contains("jack"));
        // None on a machine with a sound device, one without.
        Assert.True(lines.Count(l => l == "No sound device: the game runs silent") <= 1);
    }

    [WindowFact]
    public void A_stored_window_larger_than_the_screen_opens_as_large_as_the_monitor_and_is_kept_so()
    {
        // the real game opens this one, as a player's start would, and keeps its settings when stopped politely
        if (!OperatingSystem.IsLinux()) return; // the game is stopped politely by a signal
        // Both the size and the place are beyond any screen the test expects, so both need
        // correcting.
        const string Stored = "{ \"width\": 16384, \"height\": 16384, \"x\": 90000, \"y\": 5, \"fullscreen\": false }";
        var (exit, lines, saved) = RunGameUntilStarted(Stored);
        Assert.Equal(0, exit);
        var fit = Assert.Single(lines, l => l.StartsWith("The stored window size 16384 x 16384 does not fit"));
        // Takes the numbers after the last "at ", so a line ending in "at 1920 x 1080" gives 1920
        // and 1080. Text after the size would make the parse fail.
        var size = fit[(fit.LastIndexOf("at ") + 3)..].Split(" x ").Select(int.Parse).ToArray();
        // The upper limit is one below the stored 16384, so the size must really have shrunk.
        Assert.InRange(size[0], WindowSettings.MinWidth, 16383);
        Assert.InRange(size[1], WindowSettings.MinHeight, 16383);
        Assert.NotNull(saved);
        // The kept file must hold the fitted size, not the one the game was started with.
        Assert.Equal((size[0], size[1]), (saved.Width, saved.Height));
        Assert.NotNull(saved.X);
    }

    /// <summary>
    /// Runs the real game (with a stored window file if given) until it says it has started, stops it as a polite
    /// kill would, and returns its exit code, every line it printed and the window settings it kept.
    /// </summary>
    private static (int Exit, List<string> Lines, WindowSettings? Saved) RunGameUntilStarted(string? windowFile)
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tetherfall.dll")])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var folder = Directory.CreateTempSubdirectory("tetherfall-start-");
        string config = Path.Combine(folder.FullName, "config");
        Directory.CreateDirectory(config);
        string windowPath = Path.Combine(config, WindowSettings.FileName);
        // Written before the start, because the game is to find it as a stored setting.
        if (windowFile != null) File.WriteAllText(windowPath, windowFile);
        start.Environment["TETHERFALL_DATA_DIR"] = Path.Combine(folder.FullName, "data");
        start.Environment["TETHERFALL_CONFIG_DIR"] = config;
        // Output and error lines arrive on different threads, so the collection must take
        // concurrent additions.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var said = new ManualResetEventSlim();
        using var p = new System.Diagnostics.Process { StartInfo = start };
        void Take(string? line)
        {
            // A null line marks the end of a stream.
            if (line == null) return;
            lines.Enqueue(line);
            // Either line serves as the sign that the game has started.
            if (line.StartsWith("No sound device") || line.StartsWith("Analytics")) said.Set();
        }
        // Attached before reading begins, so no line is missed. Both streams are drained while the
        // game runs; a full pipe would block it.
        p.OutputDataReceived += (_, e) => Take(e.Data);
        p.ErrorDataReceived += (_, e) => Take(e.Data);
        try
        {
            p.Start();
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            Assert.True(said.Wait(30_000), "the game said nothing of its start: " + string.Join(" / ", lines));
            Thread.Sleep(300);
            // SIGTERM lets the game shut down and save its settings, where Process.Kill would end
            // it at once.
            using (var stop = System.Diagnostics.Process.Start("kill", ["-TERM", p.Id.ToString()])) stop.WaitForExit();
            if (!p.WaitForExit(10_000)) p.Kill();
            // The wait without a time limit also waits for the redirected streams to end, which
            // the timed one does not, so the list of lines is complete when it is copied.
            p.WaitForExit();
            // Must be read here, before the finally block deletes the folder.
            var saved = File.Exists(windowPath) ? WindowSettings.Load(windowPath, new Log(toStandardError: false)) : null;
            return (p.ExitCode, lines.ToList(), saved);
        }
        finally
        {
            // Reached with the game still running when an assertion above fails, such as the
            // 30-second wait.
            if (!p.HasExited) p.Kill();
            folder.Delete(recursive: true);
        }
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
        // The child starts with a copy of this process's environment, so a real display would
        // reach it unless removed.
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["TETHERFALL_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "tetherfall-nodisplay-data");
        start.Environment["TETHERFALL_CONFIG_DIR"] = Path.Combine(Path.GetTempPath(), "tetherfall-nodisplay-config");
        using var p = System.Diagnostics.Process.Start(start)!;
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000));
        // Dropping empty entries removes the piece after the last newline, so one printed line
        // counts as one.
        return (p.ExitCode, err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
