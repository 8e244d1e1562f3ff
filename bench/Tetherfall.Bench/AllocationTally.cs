/*
 * Listens to the runtime's own event source and counts allocation ticks per type while On is set.
 * Top ranks the counts under the same lock the event callback takes.
 */
using System.Diagnostics.Tracing;

namespace Tetherfall.Bench;

/// <summary>Counts the runtime's sampled allocation events by type name (one event per ~100 KB allocated).</summary>
internal sealed class AllocationTally : EventListener
{
    private readonly Dictionary<string, int> counts = new();

    public bool On { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime may append a version to the name, as in
        // GCAllocationTick_V4.
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
    }

    public IEnumerable<(string Type, int Count)> Top(int n)
    {
        // ToList runs the query inside the lock; a lazy result would read counts after its
        // release.
        lock (counts) return counts.OrderByDescending(kv => kv.Value).Take(n).Select(kv => (kv.Key, kv.Value)).ToList();
    }
}
