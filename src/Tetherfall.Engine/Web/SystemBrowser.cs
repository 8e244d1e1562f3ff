using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Hosting;

namespace Tetherfall.Engine.Web;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses are opened, and the address
/// is passed as a single argument, never through a shell command line; anything else is refused with a log line.
/// </summary>
public sealed class SystemBrowser
{
    private readonly Log log;

    public SystemBrowser(Log log, Func<ProcessStartInfo, bool>? launcher = null)
    {
        this.log = log;
        Launcher = launcher ?? StartProcess;
    }

    /// <summary>The browser opener of an engine, made on first use.</summary>
    public static SystemBrowser Of(EngineHost host) => host.GetOrAddShared(static h => new SystemBrowser(h.Log));

    /// <summary>Starts the prepared command; tests replace it so nothing is launched.</summary>
    public Func<ProcessStartInfo, bool> Launcher { get; set; }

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

    private bool StartProcess(ProcessStartInfo command)
    {
        try
        {
            using var process = Process.Start(command);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Line("Could not open the browser: " + e.Message);
            return false;
        }
    }
}
