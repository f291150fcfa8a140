namespace EcoArcade.Platform.Tweening;

/// <summary>Runs the live tweens each frame and recycles the ended ones.</summary>
public sealed class TweenManager
{
    readonly Runtime runtime;
    readonly List<TweenCore> active = new();
    readonly Stack<TweenCore> pool = new();

    internal TweenManager(Runtime runtime) => this.runtime = runtime;

    int shakes;

    public int ActiveCount => active.Count;

    /// <summary>Takes over another runtime's live tweens, after this one's own.</summary>
    internal void TakeFrom(TweenManager other)
    {
        active.AddRange(other.active);
        other.active.Clear();
    }

    internal int NextShakeNumber() => ++shakes;
    public int PooledCount => pool.Count;

    /// <summary>Makes ahead this many tween records, so that a burst of tweens in play makes none.</summary>
    public void Reserve(int tweens)
    {
        // Room for twice as many, so that a few more made in a burst do not grow the lists either.
        active.EnsureCapacity(active.Count + 2 * tweens);
        pool.EnsureCapacity(2 * tweens);
        while (pool.Count < tweens) pool.Push(new TweenCore());
    }

    internal TweenCore Rent(TweenKind kind, float duration)
    {
        var t = pool.Count > 0 ? pool.Pop() : new TweenCore();
        t.Kind = kind;
        t.Duration = MathF.Max(0, duration);
        active.Add(t);
        return t;
    }

    /// <summary>Hands a live top-level tween to a sequence; false for one already placed, ended or the sequence itself.</summary>
    internal bool Adopt(TweenCore sequence, TweenCore child)
    {
        // Only fresh top-level pieces join, and only a top-level sequence takes them: no piece runs twice, no cycles.
        if (child.IsChild || child == sequence || child.Killed || child.Finished || child.Started || sequence.IsChild)
        {
            runtime.Log.Info("a tween that is already placed, playing or ended was not added to the sequence");
            return false;
        }
        // Marked, not removed: the list may be in the middle of a pass; the pass drops it.
        child.IsChild = true;
        return true;
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        int n = active.Count;
        bool ended = false;
        for (int i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.Killed || t.Finished || t.IsChild) { ended = true; continue; }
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
            if (t.IsChild) { active.RemoveAt(i); continue; }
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
        // By index: a completion callback may start new tweens.
        int n = active.Count;
        for (int i = 0; i < n; i++) killed += KillIn(active[i], target, complete);
        return killed;
    }

    static int KillIn(TweenCore t, object target, bool complete)
    {
        if (t.Killed || t.Finished) return 0;
        if (t.Transform == target || t.Graphic == target || t.Target == target)
        {
            new Tween(t).Kill(complete);
            return 1;
        }
        int killed = 0;
        foreach (var (child, _) in t.Children) killed += KillIn(child, target, complete);
        return killed;
    }
}
