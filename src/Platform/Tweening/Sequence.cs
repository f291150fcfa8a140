namespace EcoArcade.Platform.Tweening;

/// <summary>Tweens and callbacks on one timeline: Append puts a piece after the end, Join starts it with the last
/// appended piece, Insert at a given time.</summary>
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
        if (c == null || child == null) return this;
        manager.Adopt(c, child);
        c.Children.Add((child, MathF.Max(0, at)));
        if (isAppend) c.LastAppendAt = at;
        return this;
    }

    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { handle.SetLoops(loops, type); return this; }
    public Sequence SetDelay(float seconds) { handle.SetDelay(seconds); return this; }
    public Sequence SetUnscaled(bool unscaled = true) { handle.SetUnscaled(unscaled); return this; }
    public Sequence OnComplete(Action callback) { handle.OnComplete(callback); return this; }
    public bool IsActive => handle.IsActive;
    public void Kill(bool complete = false) => handle.Kill(complete);
}
