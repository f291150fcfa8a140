/*
 * Listens to the runtime's event source and sums the sampled allocation sizes by type name, so
 * that a benchmark can print the largest shares. Event callbacks may arrive on other threads, so
 * they and Top share the table and total under one lock. Samples cover the whole process, not just
 * the benchmark's thread.
 */
using System.Diagnostics.Tracing;

namespace EcoArcade.Benchmarks;

/// <summary>The runtime's own allocation samples (one about every 100 KB), summed by type.</summary>
public sealed class AllocationSampler : EventListener
{
    readonly Dictionary<string, long> bytesByType = new();
    long total;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != "GCAllocationTick_V4" || e.Payload == null) return;
        int nameAt = e.PayloadNames!.IndexOf("TypeName"), sizeAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (nameAt < 0 || sizeAt < 0) return;
        string type = e.Payload[nameAt] as string ?? "?";
        long size = Convert.ToInt64(e.Payload[sizeAt]);
        lock (bytesByType)
        {
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + size;
            total += size;
        }
    }

    public IEnumerable<(string Type, double Share)> Top(int n)
    {
        // ToList runs the query inside the lock; a lazy result would read the dictionary after its
        // release.
        lock (bytesByType)
            return bytesByType.OrderByDescending(kv => kv.Value).Take(n)
                .Select(kv => (kv.Key, total == 0 ? 0 : kv.Value / (double)total)).ToList();
    }
}
