using System.Runtime.InteropServices;

namespace Tetherfall.Desktop;

/// <summary>
/// Gives memory that a scene load freed back to the system: the collector's heap compacted (it otherwise keeps the
/// ended scene's and the uploaded pixels' space committed), then the C heap trimmed (the driver's and the library's
/// staging buffers for uploads are freed but stay resident in the allocator's free lists).
/// </summary>
internal static partial class MemoryReturn
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void AfterLoad()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // a C library without malloc_trim (musl): its heap stays as it is
        }
    }
}
