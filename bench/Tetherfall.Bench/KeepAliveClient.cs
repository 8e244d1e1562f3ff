using System.Net.Sockets;
using System.Text;

namespace Tetherfall.Bench;

/// <summary>
/// One kept-alive HTTP/1.1 connection that sends GET requests one after another and reads each reply whole (its
/// length from Content-Length, which the board server always sends). Far cheaper per request than a general client,
/// so a load run measures the server rather than itself.
/// </summary>
internal sealed class KeepAliveClient : IDisposable
{
    private readonly Socket socket;
    private readonly string host;
    private byte[] buffer = new byte[128 * 1024];

    private KeepAliveClient(Socket socket, string host)
    {
        this.socket = socket;
        this.host = host;
    }

    public static async Task<KeepAliveClient> ConnectAsync(Uri server)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(server.Host, server.Port);
        return new KeepAliveClient(socket, server.Authority);
    }

    /// <summary>Sends one request for the path and returns the reply's status once its body has been read.</summary>
    public async Task<int> GetAsync(string path)
    {
        await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: {host}\r\n\r\n"));
        int filled = 0, headerEnd;
        while ((headerEnd = HeaderEnd(filled)) < 0)
        {
            if (filled == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
            filled += await Receive(filled);
        }
        string head = Encoding.ASCII.GetString(buffer, 0, headerEnd);
        int status = int.Parse(head.AsSpan(9, 3));
        long length = ContentLength(head);
        long remaining = length - (filled - (headerEnd + 4));
        while (remaining > 0) remaining -= await Receive(0);
        return status;
    }

    private async Task<int> Receive(int offset)
    {
        int n = await socket.ReceiveAsync(buffer.AsMemory(offset));
        return n > 0 ? n : throw new IOException("the server closed the connection");
    }

    private int HeaderEnd(int filled)
        => filled < 4 ? -1 : buffer.AsSpan(0, filled).IndexOf("\r\n\r\n"u8);

    private static long ContentLength(string head)
    {
        foreach (var line in head.Split("\r\n"))
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) return long.Parse(line.AsSpan(15).Trim());
        return 0;
    }

    public void Dispose() => socket.Dispose();
}
