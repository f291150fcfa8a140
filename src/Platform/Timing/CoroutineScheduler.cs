using System.Collections;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Timing;

/// <summary>Resumes routines whose wait is over; routines die with their owner's activation.</summary>
public sealed class CoroutineScheduler
{
    readonly List<Coroutine> running = new();
    readonly Stack<Coroutine> spare = new();
    readonly Runtime runtime;
    /// <summary>
    /// Records marked as ended but still in the running list; Compact sets it back to zero.
    /// </summary>
    int finished;

    internal CoroutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int RunningCount => running.Count - finished;

    /// <summary>Takes over another runtime's running routines, after this one's own; their waits are moved onto
    /// this runtime's clock and frame count.</summary>
    internal void TakeFrom(CoroutineScheduler other, float timeShift, int frameShift)
    {
        foreach (var c in other.running)
        {
            if (!c.IsRunning) continue;
            c.until += timeShift;
            c.yieldFrame += frameShift;
            running.Add(c);
        }
        other.running.Clear();
        other.finished = 0;
    }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        // The caller still gets a handle, already ended, so a routine that yields it goes on at a
        // later ResumeFrame.
        if (!CanStart(owner)) c.IsRunning = false;
        else Begin(c);
        return c;
    }

    /// <summary>Like <see cref="Start"/> for a caller that keeps no handle: finished routines' records are reused.</summary>
    internal void Run(Component owner, IEnumerator routine)
    {
        if (!CanStart(owner)) return;
        Coroutine c;
        if (spare.Count > 0)
        {
            c = spare.Pop();
            c.Owner = owner;
            c.Routine = routine;
            c.IsRunning = true;
        }
        else c = new Coroutine(owner, routine) { reusable = true };
        Begin(c);
    }

    /// <summary>Makes ahead the records of this many routines run without a handle, so that a burst of them in
    /// play makes none.</summary>
    public void Reserve(int routines)
    {
        running.EnsureCapacity(running.Count + routines);
        spare.EnsureCapacity(routines);
        while (spare.Count < routines) spare.Push(new Coroutine(null!, null!) { reusable = true, IsRunning = false });
    }

    bool CanStart(Component owner)
    {
        if (owner.IsAlive && owner.GameObject.ActiveInHierarchy) return true;
        runtime.Log.Info($"Coroutine couldn't be started because '{owner.Name}' is inactive");
        return false;
    }

    void Begin(Coroutine c)
    {
        var owner = c.Owner;
        // Listed and counted before the first step, because the routine may end within it and
        // Finish then takes the count down again.
        running.Add(c);
        owner.coroutineCount++;
        Step(c);
    }

    internal void Stop(Coroutine? c)
    {
        if (c == null || !c.IsRunning) return;
        Finish(c);
    }

    internal void StopAll(Component owner)
    {
        if (owner.coroutineCount == 0) return;
        // Finish leaves the list itself unchanged, so it can be called inside this loop.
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
        // A nested routine belongs to the one that yielded it; a handle someone else started keeps running.
        if (c.child != null && c.ownsChild) Stop(c.child);
        c.child = null;
    }

    /// <summary>A routine waiting on a nested one goes on as soon as that one has run to its end.</summary>
    void Completed(Coroutine c)
    {
        Finish(c);
        var p = c.parent;
        c.parent = null;
        // Fails when the parent now waits on something else, and when a nested routine ends in its
        // first step, before the parent is linked to it.
        if (p != null && p.IsRunning && p.child == c) Step(p);
    }

    internal void ResumeFrame()
    {
        float now = runtime.Time.Time;
        int frame = runtime.Time.FrameCount;
        // Taken once: routines started during the pass are added beyond n and are not visited by
        // it.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = running[i];
            if (!c.IsRunning) continue;
            // Time waits also need a later frame, so a wait of 0 seconds yielded in frame 10
            // resumes in frame 11 at the earliest. The Child case catches what Completed does not
            // step: a child that was stopped, or a second routine waiting on the same handle.
            // End-of-frame waits are left to the other pass.
            bool due = c.mode switch
            {
                Coroutine.Mode.NextFrame => frame > c.yieldFrame,
                Coroutine.Mode.Seconds => frame > c.yieldFrame && now >= c.until,
                Coroutine.Mode.Child => !c.child!.IsRunning,
                Coroutine.Mode.Condition => ConditionMet(c),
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

    bool ConditionMet(Coroutine c)
    {
        try { return c.condition!(); }
        catch (Exception e)
        {
            runtime.Log.Error($"routine of '{c.Owner.Name}' failed in its wait: {e.Message}");
            // Ends the routine without stepping its parent, which finds the ended child in its own
            // check.
            Finish(c);
            return false;
        }
    }

    void Step(Coroutine c)
    {
        bool more;
        try { more = c.Routine.MoveNext(); }
        catch (Exception e)
        {
            runtime.Log.Error($"routine of '{c.Owner.Name}' failed: {e.Message}");
            // A routine that throws counts as run to its end, so its parent goes on.
            more = false;
        }
        // The routine may have been stopped during its own MoveNext; Finish has then already run,
        // and Completed would count it twice.
        if (!c.IsRunning) return;
        if (!more) { Completed(c); return; }
        c.child = null;
        c.ownsChild = false;
        c.condition = null;
        c.yieldFrame = runtime.Time.CurrentFrameForWaits;
        switch (c.Routine.Current)
        {
            case null:
                c.mode = Coroutine.Mode.NextFrame;
                break;
            case Wait.SecondsWait w:
                // Read now: the wait object is shared by every routine.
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
                // Only the first waiter becomes the parent and is stepped at once when the other
                // ends. Since ownsChild stays false, stopping this routine leaves the other
                // running.
                if (other.IsRunning) other.parent ??= c;
                break;
            case IEnumerator nested:
                c.mode = Coroutine.Mode.Child;
                // Linked after its first step: one that ends at once is noticed on the next pass, so a loop of
                // empty nested routines costs a frame each instead of recursing.
                var inner = new Coroutine(c.Owner, nested) { parent = c };
                running.Add(inner);
                c.Owner.coroutineCount++;
                Step(inner);
                // The nested step may have stopped c before c.child was set, so Finish could not
                // reach the nested routine and it is stopped here.
                if (!c.IsRunning) { Stop(inner); break; }
                c.child = inner;
                c.ownsChild = true;
                break;
            default:
                c.mode = Coroutine.Mode.NextFrame;
                break;
        }
    }

    /// <summary>
    /// Slides live records down over ended ones in order: A, ended, B becomes A, B.
    /// </summary>
    void Compact()
    {
        if (finished == 0) return;
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (c.IsRunning) running[kept++] = c;
            else if (c.reusable) Recycle(c);
        }
        running.RemoveRange(kept, running.Count - kept);
        finished = 0;
    }

    /// <summary>
    /// Takes only records made by Run, as a handle kept from Start could otherwise come to stand
    /// for another routine. Dropping the references keeps a spare record from holding its old owner
    /// in memory.
    /// </summary>
    void Recycle(Coroutine c)
    {
        c.Owner = null!;
        c.Routine = null!;
        c.parent = null;
        c.child = null;
        c.condition = null;
        spare.Push(c);
    }
}
