namespace EcoArcade.Platform.Tweening;

/// <summary>Tweens and callbacks on one timeline: Append puts a piece after the end, Join starts it with the last
/// piece added, Insert at a given time. Pieces that meet at one moment run in the order they were added. Loops
/// restart from every piece's start, or play back and forth (callbacks fire on the forward passes).</summary>
public readonly struct Sequence
{
    readonly Tween handle;
    readonly TweenManager manager;

    internal Sequence(TweenManager manager, TweenCore core)
    {
        this.manager = manager;
        handle = new Tween(core);
    }

    public Tween AsTween => handle;

    TweenCore? Core => handle.Core;

    public Sequence Append(Tween t) => Insert(Core?.SequenceLength() ?? 0, t, true);

    public Sequence Join(Tween t)
    {
        var c = Core;
        if (c == null) return this;
        return Insert(c.LastAppendAt, t, false);
    }

    public Sequence Insert(float at, Tween t) => Insert(at, t, false);

    public Sequence AppendInterval(float seconds)
    {
        var c = Core;
        if (c == null) return this;
        var gap = manager.Rent(TweenKind.Interval, seconds);
        return Insert(c.SequenceLength(), new Tween(gap), true);
    }

    public Sequence AppendCallback(Action callback)
    {
        var c = Core;
        if (c == null) return this;
        var cb = manager.Rent(TweenKind.Callback, 0);
        cb.Callback = callback;
        return Insert(c.SequenceLength(), new Tween(cb), true);
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        var cb = manager.Rent(TweenKind.Callback, 0);
        cb.Callback = callback;
        return Insert(at, new Tween(cb), false);
    }

    Sequence Insert(float at, Tween t, bool isAppend)
    {
        var c = Core; var child = t.Core;
        if (c == null || child == null || !manager.Adopt(c, child)) return this;
        at = MathF.Max(0, at);
        // Kept in start order (stable), which the timeline walk relies on.
        float start = at + child.Delay;
        int i = c.Children.Count;
        while (i > 0 && c.Children[i - 1].At + c.Children[i - 1].Child.Delay > start) i--;
        c.Pieces.Insert(i, (child, at));
        c.LastAppendAt = at;
        return this;
    }

    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { handle.SetLoops(loops, type); return this; }
    public Sequence SetDelay(float seconds) { handle.SetDelay(seconds); return this; }
    public Sequence SetUnscaled(bool unscaled = true) { handle.SetUnscaled(unscaled); return this; }
    public Sequence OnComplete(Action callback) { handle.OnComplete(callback); return this; }
    public Sequence OnUpdate(Action callback) { handle.OnUpdate(callback); return this; }
    public Sequence SetTarget(object target) { handle.SetTarget(target); return this; }
    public bool IsActive => handle.IsActive;
    public void Kill(bool complete = false) => handle.Kill(complete);
}
