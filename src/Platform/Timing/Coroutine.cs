using System.Collections;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Timing;

/// <summary>A running routine owned by a component; also its handle for stopping or waiting on it.</summary>
public sealed class Coroutine
{
    internal enum Mode { NextFrame, Seconds, EndOfFrame, Child, Condition }

    internal Component Owner;
    internal IEnumerator Routine;
    /// <summary>Started without a handle given out, so the scheduler may reuse it once it has finished.</summary>
    internal bool reusable;
    internal Mode mode;
    internal float until;
    internal int yieldFrame;
    internal Coroutine? child, parent;
    internal bool ownsChild;
    internal Func<bool>? condition;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public bool IsRunning { get; internal set; } = true;
}
