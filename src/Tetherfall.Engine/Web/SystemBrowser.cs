using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Hosting;

namespace Tetherfall.Engine.Web;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses are opened, and the address
/// is passed as a single argument, never through a shell command line; anything else is refused with a log line.
/// An opener that starts but then gives up (no browser behind it) is noticed when it exits with an error within a
/// few seconds; the address waits in <see cref="TakeFailure"/> for the game to say so.
/// </summary>
public sealed class SystemBrowser
{
    /// <summary>How long an opener is watched for a failing exit; one still running by then is taken as a browser.</summary>
    public static readonly TimeSpan WatchTime = TimeSpan.FromSeconds(10);

    private readonly Log log;
    private readonly ConcurrentQueue<string> failures = new();

    public SystemBrowser(Log log, Func<ProcessStartInfo, bool>? launcher = null)
    {
        this.log = log;
        Launcher = launcher ?? StartAndWatch;
    }

    /// <summary>The browser opener of an engine, made on first use.</summary>
    public static SystemBrowser Of(EngineHost host) => host.GetOrAddShared(static h => new SystemBrowser(h.Log));

    /// <summary>Starts the prepared command; tests replace it so nothing is launched.</summary>
    public Func<ProcessStartInfo, bool> Launcher { get; set; }

    /// <summary>Opens the address; false when it is refused or no opener could be started.</summary>
    public bool Open(string url)
    {
        var command = CommandFor(url);
        if (command == null)
        {
            log.Line("Refused to open address: " + url);
            return false;
        }
        return Launcher(command);
    }

    /// <summary>An address whose opener failed after it started, once each; null when there is none.</summary>
    public string? TakeFailure() => failures.TryDequeue(out var url) ? url : null;

    /// <summary>The command that opens the address on this system, or null when the address may not be opened.</summary>
    public static ProcessStartInfo? CommandFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        string address = uri.AbsoluteUri;
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
            return new ProcessStartInfo { FileName = address, UseShellExecute = true };
        var command = new ProcessStartInfo
        {
            FileName = RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open",
            UseShellExecute = false,
        };
        command.ArgumentList.Add(address);
        return command;
    }

    /// <summary>The launcher it starts with: starts the opener and watches how it ends (the address is its last argument).</summary>
    public bool StartAndWatch(ProcessStartInfo command)
    {
        try
        {
            var process = Process.Start(command);
            if (process == null) return true; // the Windows shell handed the address over without a process
            string address = command.ArgumentList.Count > 0 ? command.ArgumentList[^1] : command.FileName;
            _ = Watch(process, address);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Line("Could not open the browser: " + e.Message);
            return false;
        }
    }

    private async Task Watch(Process process, string address)
    {
        using (process)
        {
            try
            {
                using var timeout = new CancellationTokenSource(WatchTime);
                await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
                if (process.ExitCode == 0) return;
                log.Line($"The browser opener {process.StartInfo.FileName} ended with code {process.ExitCode}: no browser opened {address}");
                failures.Enqueue(address);
            }
            catch (Exception e) when (e is OperationCanceledException or InvalidOperationException)
            {
                // still running: a browser that keeps its opener waiting
            }
        }
    }
}
