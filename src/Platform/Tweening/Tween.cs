namespace EcoArcade.Platform.Tweening;

/// <summary>A handle on a live tween. Settings chain; a handle on an ended tween does nothing.</summary>
public readonly struct Tween
{
    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    internal TweenCore? Core => core != null && core.Version == version ? core : null;

    public bool IsActive => Core is { Killed: false, Finished: false };

    public Tween SetEase(Ease ease) { if (Core is { } c) c.Ease = ease; return this; }

    public Tween SetDelay(float seconds)
    {
        if (Core is { } c) { c.Delay = MathF.Max(0, seconds); c.DelayLeft = c.Delay; }
        return this;
    }

    /// <summary>Loops times in all (-1: endless).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Core is { } c) { c.Loops = loops < 0 ? -1 : Math.Max(1, loops); c.LoopType = type; }
        return this;
    }

    /// <summary>Runs on the unscaled clock, so it moves while the game is paused.</summary>
    public Tween SetUnscaled(bool unscaled = true) { if (Core is { } c) c.Unscaled = unscaled; return this; }
    public Tween SetTarget(object target) { if (Core is { } c) c.Target = target; return this; }
    public Tween OnComplete(Action callback) { if (Core is { } c) c.OnComplete += callback; return this; }
    public Tween OnUpdate(Action callback) { if (Core is { } c) c.OnUpdate += callback; return this; }

    /// <summary>Stops the tween where it is, or, with complete, at its end value first (firing its completion).</summary>
    public void Kill(bool complete = false)
    {
        var c = Core;
        if (c == null || c.Killed || c.Finished) return;
        if (complete && c.Loops >= 0) c.Advance(c.TotalLength + 1f);
        c.Killed = true;
    }
}
