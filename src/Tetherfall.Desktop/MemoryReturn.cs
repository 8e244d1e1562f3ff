namespace Tetherfall.Desktop;

/// <summary>
/// Gives the memory a scene load freed back to the system: the collector otherwise keeps the ended scene's and the
/// uploaded pixels' space committed (three quarters of the chase's heap). The C heap is left alone: trimming it
/// returned nothing measurable.
/// </summary>
internal static class MemoryReturn
{
    public static void AfterLoad() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
