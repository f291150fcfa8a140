using System.Collections.Concurrent;
using System.Reflection;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Timing;

/// <summary>Named parameterless methods called after a delay of scaled time; dropped when the owner is destroyed.</summary>
public sealed class DelayedCalls
{
    struct Entry { public Component Owner; public string Name; public MethodInfo Method; public float Due; }

    /// <summary>
    /// A failed lookup is cached as null, so a missing name is not searched for again, though Add
    /// logs it each time.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();
    readonly List<Entry> entries = new();
    readonly Runtime runtime;

    internal DelayedCalls(Runtime runtime) => this.runtime = runtime;

    public int Count => entries.Count;

    /// <summary>Takes over another runtime's pending calls, after this one's own, due as long after now as they were there.</summary>
    internal void TakeFrom(DelayedCalls other, float timeShift)
    {
        foreach (var e in other.entries) entries.Add(e with { Due = e.Due + timeShift });
        other.entries.Clear();
    }

    internal void Add(Component owner, string name, float delay)
    {
        var m = methods.GetOrAdd((owner.GetType(), name), static k =>
            k.Item1.GetMethod(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (m == null)
        {
            runtime.Log.Error($"'{owner.GetType().Name}' has no method '{name}' to call later");
            return;
        }
        // A negative delay counts as zero, which makes the call due at the next RunDue.
        entries.Add(new Entry { Owner = owner, Name = name, Method = m, Due = runtime.Time.Time + MathF.Max(0, delay) });
    }

    internal void Cancel(Component owner, string? name)
    {
        // Walks backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Owner == owner && (name == null || entries[i].Name == name)) entries.RemoveAt(i);
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var e in entries) if (e.Owner == owner && e.Name == name) return true;
        return false;
    }

    internal void RunDue()
    {
        if (entries.Count == 0) return;
        float now = runtime.Time.Time;
        // Calls added while these run (a method that invokes itself again) wait for the next frame.
        int n = entries.Count;
        // The second bound covers a called method that cancels other entries and so shortens the
        // list.
        for (int i = 0; i < n && i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Owner.IsAlive) { entries.RemoveAt(i--); n--; continue; }
            if (now < e.Due) continue;
            // Removed before the call, so the method can queue itself again without its old entry
            // being found.
            entries.RemoveAt(i--);
            n--;
            try { e.Method.Invoke(e.Owner, null); }
            catch (TargetInvocationException ex)
            {
                runtime.Log.Error($"delayed call {e.Name} of '{e.Owner.Name}' failed: {ex.InnerException?.Message}");
            }
        }
    }
}
