using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform;

public sealed partial class Runtime
{
    readonly bool isAside;
    bool adopted;
    // A build depends on the screen it was made for; adopted into another, it might not be the one a build here makes.
    (int Width, int Height, ScreenOrientation Orientation, bool AutoRotate) madeFor;

    (int, int, ScreenOrientation, bool) ScreenShape() => (Screen.Width, Screen.Height, Screen.Orientation, Screen.AutoRotate);

    /// <summary>A runtime for a scene built off this runtime's thread (<see cref="BuildAside"/>) and then adopted
    /// (<see cref="Adopt"/>). It shares this runtime's log and packaged texts and starts with its screen; its objects,
    /// slots, event registries and templates are its own until adopted.</summary>
    public Runtime MakeAside()
    {
        CheckOwner();
        var aside = new Runtime(new RuntimeOptions { Seed = 0, Log = Log, Resources = Resources }, aside: true);
        aside.Screen.AutoRotate = false;
        aside.Screen.Orientation = Screen.Orientation;
        aside.Screen.SetSize(Screen.Width, Screen.Height);
        aside.Screen.AutoRotate = Screen.AutoRotate;
        aside.madeFor = ScreenShape();
        return aside;
    }

    /// <summary>Runs a scene's builder on the calling thread against this runtime, made by <see cref="MakeAside"/>,
    /// which belongs to that thread until adopted. Nothing built is woken. A builder's fault is thrown.</summary>
    public void BuildAside(Action<Runtime> build)
    {
        if (!isAside || adopted) throw new InvalidOperationException("only a runtime made aside and not yet adopted builds aside");
        ownerThread = Environment.CurrentManagedThreadId;
        var outer = rehearsalOfThread;
        rehearsalOfThread = this;
        BeginBuild();
        try { build(this); }
        finally { rehearsalOfThread = outer; }
    }

    /// <summary>Takes in what <paramref name="aside"/> built, in its order, as if it had been built here now: the
    /// screen's shape, the objects, their pending wakes, tweens, routines, timed calls and removals, templates and
    /// slots (event listeners after this runtime's own); the objects wake at the end of the build in progress, or at
    /// once. The aside runtime is left empty. False, with nothing taken, when this runtime's screen has changed since
    /// the aside one was made.</summary>
    public bool Adopt(Runtime aside)
    {
        CheckOwner();
        if (!aside.isAside || aside.adopted) throw new InvalidOperationException("only a runtime made aside is adopted, and once");
        if (aside.madeFor != ScreenShape()) return false;
        aside.adopted = true;
        aside.ownerThread = ownerThread;
        float timeShift = Time.Time - aside.Time.Time;
        int frameShift = Time.CurrentFrameForWaits - aside.Time.CurrentFrameForWaits;
        BeginBuild();
        try
        {
            Screen.Orientation = aside.Screen.Orientation;
            foreach (var go in aside.objects) go.Runtime = this;
            objects.AddRange(aside.objects);
            pendingAwake.AddRange(aside.pendingAwake);
            // Nothing aside was woken, so no hook, start, physics body, collider or UI part was registered there:
            // those come as the objects wake here.
            destroyQueue.AddRange(aside.destroyQueue);
            foreach (var (target, due) in aside.delayedDestroys) delayedDestroys.Add((target, due + timeShift));
            Tweens.TakeFrom(aside.Tweens);
            Coroutines.TakeFrom(aside.Coroutines, timeShift, frameShift);
            DelayedCalls.TakeFrom(aside.DelayedCalls, timeShift);
            Catalog.TakeFrom(aside.Catalog);
            TakeSlotsFrom(aside);
            aside.objects.Clear();
            aside.pendingAwake.Clear();
            aside.destroyQueue.Clear();
            aside.delayedDestroys.Clear();
        }
        finally { EndBuild(); }
        return true;
    }

    void TakeSlotsFrom(Runtime aside)
    {
        foreach (var (type, held) in aside.slots)
        {
            if (!slots.TryGetValue(type, out var own)) slots[type] = held;
            else if (own is IMergedSlot merged) merged.TakeFrom(held);
        }
        aside.slots.Clear();
    }

    /// <summary>True when nothing is left in this runtime: no object, wake, slot, template, tween, routine or timed call.</summary>
    public bool IsEmpty => objects.Count == 0 && pendingAwake.Count == 0 && slots.Count == 0 && destroyQueue.Count == 0
        && delayedDestroys.Count == 0 && Tweens.ActiveCount == 0 && Coroutines.RunningCount == 0 && DelayedCalls.Count == 0
        && Catalog.IsEmpty;
}
