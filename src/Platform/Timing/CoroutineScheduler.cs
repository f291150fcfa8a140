using System.Collections;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Timing;

/// <summary>Resumes routines whose wait is over; routines die with their owner's activation.</summary>
public sealed class CoroutineScheduler
{
    readonly List<Coroutine> running = new();
    readonly Runtime runtime;
    int finished;

    internal CoroutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int RunningCount => running.Count - finished;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            runtime.Log.Info($"Coroutine couldn't be started because '{owner.Name}' is inactive");
            c.IsRunning = false;
            return c;
        }
        running.Add(c);
        owner.coroutineCount++;
        Step(c);
        return c;
    }

    internal void Stop(Coroutine? c)
    {
        if (c == null || !c.IsRunning) return;
        Finish(c);
    }

    internal void StopAll(Component owner)
    {
        if (owner.coroutineCount == 0) return;
        foreach (var c in running) if (c.IsRunning && c.Owner == owner) Finish(c);
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var comp in go.components) StopAll(comp);
    }

    void Finish(Coroutine c)
    {
        c.IsRunning = false;
        c.Owner.coroutineCount--;
        finished++;
        if (c.child != null) Stop(c.child);
    }

    internal void ResumeFrame()
    {
        float now = runtime.Time.Time;
        int frame = runtime.Time.FrameCount;
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = running[i];
            if (!c.IsRunning) continue;
            bool due = c.mode switch
            {
                Coroutine.Mode.NextFrame => frame > c.yieldFrame,
                Coroutine.Mode.Seconds => now >= c.until,
                Coroutine.Mode.Child => !c.child!.IsRunning,
                Coroutine.Mode.Condition => c.condition!(),
                _ => false,
            };
            if (due) Step(c);
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = running[i];
            if (c.IsRunning && c.mode == Coroutine.Mode.EndOfFrame) Step(c);
        }
        Compact();
    }

    void Step(Coroutine c)
    {
        bool more;
        try { more = c.Routine.MoveNext(); }
        catch (Exception e)
        {
            runtime.Log.Error($"routine of '{c.Owner.Name}' failed: {e.Message}");
            more = false;
        }
        if (!c.IsRunning) return;
        if (!more) { Finish(c); return; }
        c.child = null;
        c.condition = null;
        switch (c.Routine.Current)
        {
            case null:
                c.mode = Coroutine.Mode.NextFrame;
                c.yieldFrame = runtime.Time.FrameCount;
                break;
            case Wait.SecondsWait w:
                c.mode = Coroutine.Mode.Seconds;
                c.until = runtime.Time.Time + w.Value;
                break;
            case Wait.EndOfFrameWait:
                c.mode = Coroutine.Mode.EndOfFrame;
                break;
            case Wait.ConditionWait cw:
                c.mode = Coroutine.Mode.Condition;
                c.condition = cw.Condition;
                break;
            case Coroutine other:
                c.mode = Coroutine.Mode.Child;
                c.child = other;
                break;
            case IEnumerator nested:
                c.mode = Coroutine.Mode.Child;
                c.child = Start(c.Owner, nested);
                break;
            default:
                c.mode = Coroutine.Mode.NextFrame;
                c.yieldFrame = runtime.Time.FrameCount;
                break;
        }
    }

    void Compact()
    {
        if (finished == 0) return;
        running.RemoveAll(static c => !c.IsRunning);
        finished = 0;
    }
}
