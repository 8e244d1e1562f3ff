using System.Globalization;
using System.Net.Sockets;

namespace Tetherfall.Desktop;

/// <summary>
/// Where the X server that DISPLAY names listens: "[host]:number[.screen]", with an optional "tcp/" or "unix/"
/// prefix. No host (or "unix") is the local socket of that number; a host is TCP port 6000 plus the number; a value
/// that starts with a slash is itself the socket's path. Whether a local server answers is read from the system's
/// list of listening sockets where there is one (Linux): a connection that hangs up before the X greeting can upset
/// the window library's own connection made just after. Elsewhere, and for TCP, it connects and hangs up.
/// </summary>
public sealed record XDisplayAddress(string? Host, int Number, string? SocketPath)
{
    public const int FirstTcpPort = 6000;

    private static readonly TimeSpan TcpTimeout = TimeSpan.FromSeconds(2);

    public static XDisplayAddress? Parse(string display)
    {
        string value = display.Trim();
        bool tcp = false;
        if (value.StartsWith("tcp/", StringComparison.Ordinal))
        {
            tcp = true;
            value = value[4..];
        }
        else if (value.StartsWith("unix/", StringComparison.Ordinal)) value = value[5..];

        int colon = value.LastIndexOf(':');
        if (colon < 0) return null;
        string host = value[..colon];
        string rest = value[(colon + 1)..];
        int dot = rest.IndexOf('.');
        string number = dot < 0 ? rest : rest[..dot];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit) || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n > 59535)
            return null;
        if (host.StartsWith('/')) return new XDisplayAddress(null, n, value);
        if (!tcp && (host.Length == 0 || host == "unix")) return new XDisplayAddress(null, n, $"/tmp/.X11-unix/X{n}");
        return new XDisplayAddress(host.Length == 0 ? "localhost" : host, n, null);
    }

    /// <summary>True when something accepts a connection there.</summary>
    public bool Answers()
    {
        if (SocketPath != null)
        {
            if (OperatingSystem.IsLinux() && ListeningUnixSockets() is { } listening)
            {
                // servers also listen in the abstract namespace (shown with a leading "@"), which works where /tmp is not shared
                return listening.Contains(SocketPath) || listening.Contains("@" + SocketPath);
            }
            return ConnectsTo(SocketPath);
        }
        try
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            using var timeout = new CancellationTokenSource(TcpTimeout);
            socket.ConnectAsync(Host!, FirstTcpPort + Number, timeout.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Paths of the unix sockets that accept connections, from /proc/net/unix; null when it cannot be read.</summary>
    private static HashSet<string>? ListeningUnixSockets()
    {
        const int Accepting = 0x10000; // the listening flag in the list's "Flags" column
        try
        {
            var paths = new HashSet<string>(StringComparer.Ordinal);
            foreach (var line in File.ReadLines("/proc/net/unix").Skip(1))
            {
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length >= 8 && int.TryParse(fields[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int flags) && (flags & Accepting) != 0)
                    paths.Add(fields[7]);
            }
            return paths;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool ConnectsTo(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
