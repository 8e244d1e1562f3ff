using System.Diagnostics;

namespace Tetherfall.Bench;

/// <summary>
/// The board server as a process of its own (as it is deployed, with its own server garbage collector), started
/// from the build beside the benchmark on a free loopback port, and ended by its process id.
/// </summary>
internal sealed class BoardProcess : IDisposable
{
    private readonly Process process;

    private BoardProcess(Process process, string address)
    {
        this.process = process;
        Address = address;
    }

    public string Address { get; }

    public static BoardProcess Start(IReadOnlyDictionary<string, string?> settings)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tetherfall.Leaderboard.exe" : "Tetherfall.Leaderboard"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add("--urls=http://127.0.0.1:0");
        start.ArgumentList.Add("--Logging:LogLevel:Microsoft.Hosting.Lifetime=Information");
        foreach (var (key, value) in settings) start.ArgumentList.Add($"--{key}={value}");
        var process = Process.Start(start) ?? throw new InvalidOperationException("the board server did not start");
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine("server: " + e.Data); };
        process.BeginErrorReadLine();

        // the server names its port once it listens
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < until && process.StandardOutput.ReadLine() is { } line)
        {
            const string listening = "Now listening on: ";
            int at = line.IndexOf(listening, StringComparison.Ordinal);
            if (at < 0) continue;
            // keep draining its output so it never blocks on a full pipe
            var output = process.StandardOutput;
            _ = Task.Run(() => { while (output.ReadLine() != null) { } });
            return new BoardProcess(process, line[(at + listening.Length)..].Trim());
        }
        process.Kill();
        throw new InvalidOperationException("the board server did not say where it listens");
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit(10_000);
        process.Dispose();
    }
}
