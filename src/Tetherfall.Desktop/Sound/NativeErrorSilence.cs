using System.Runtime.InteropServices;

namespace Tetherfall.Desktop.Sound;

/// <summary>
/// Points the process's standard error at /dev/null while it lives, on Linux: the sound libraries below the
/// window library print dozens of lines there when a machine has no sound device, and the game says what matters
/// in one line of its own. Kept short, around the one native call that makes the noise; elsewhere it does nothing.
/// </summary>
internal sealed partial class NativeErrorSilence : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private const string C = "libc.so.6";

    private readonly int saved = -1;

    private NativeErrorSilence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            int sink = open("/dev/null", WriteOnly);
            if (sink < 0) return;
            saved = dup(StandardError);
            if (saved >= 0 && dup2(sink, StandardError) < 0)
            {
                close(saved);
                saved = -1;
            }
            close(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public static NativeErrorSilence Begin() => new();

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, StandardError);
        close(saved);
    }

    [LibraryImport(C, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport(C)]
    private static partial int dup(int fd);

    [LibraryImport(C)]
    private static partial int dup2(int from, int to);

    [LibraryImport(C)]
    private static partial int close(int fd);
}
