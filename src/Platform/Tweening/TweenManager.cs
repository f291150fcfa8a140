namespace EcoArcade.Platform.Tweening;

/// <summary>Runs the live tweens each frame and recycles the ended ones.</summary>
public sealed class TweenManager
{
    readonly Runtime runtime;
    readonly List<TweenCore> active = new();
    readonly Stack<TweenCore> pool = new();

    internal TweenManager(Runtime runtime) => this.runtime = runtime;

    public int ActiveCount => active.Count;
    public int PooledCount => pool.Count;

    internal TweenCore Rent(TweenKind kind, float duration)
    {
        var t = pool.Count > 0 ? pool.Pop() : new TweenCore();
        t.Kind = kind;
        t.Duration = MathF.Max(0, duration);
        active.Add(t);
        return t;
    }

    internal void Adopt(TweenCore sequence, TweenCore child)
    {
        if (child.IsChild) return;
        active.Remove(child);
        child.IsChild = true;
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        int n = active.Count;
        bool ended = false;
        for (int i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.Killed || t.Finished) { ended = true; continue; }
            try
            {
                if (t.Advance(t.Unscaled ? unscaledDelta : scaledDelta)) ended = true;
            }
            catch (Exception e)
            {
                runtime.Log.Error("tween failed: " + e.Message);
                t.Killed = true;
                ended = true;
            }
        }
        if (!ended) return;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var t = active[i];
            if (!t.Killed && !t.Finished) continue;
            active.RemoveAt(i);
            Recycle(t);
        }
    }

    void Recycle(TweenCore t)
    {
        foreach (var (child, _) in t.Children) Recycle(child);
        t.Reset();
        pool.Push(t);
    }

    /// <summary>Kills every live tween whose target is this object (a transform, graphic or custom target).</summary>
    public int KillTarget(object target, bool complete = false)
    {
        int killed = 0;
        foreach (var t in active)
        {
            if (t.Killed || t.Finished) continue;
            if (t.Transform != target && t.Graphic != target && t.Target != target) continue;
            new Tween(t).Kill(complete);
            killed++;
        }
        return killed;
    }
}
