using System.Diagnostics;

namespace EcoArcade.Benchmarks;

/// <summary>Steady state, as a long session runs: the tiered compiler takes some seconds of play, not a few plays,
/// before the per-frame code is in its optimised form, so a game benchmark warms up by time before it is timed.</summary>
public static class SteadyState
{
    public static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);

    /// <summary>Plays at least <paramref name="least"/> times and until <see cref="WarmUp"/> has passed; each play
    /// gets its own number, for a seed of its own.</summary>
    public static void Reach(Action<int> play, int least = 1)
    {
        var warming = Stopwatch.StartNew();
        for (int warm = 1; warm <= least || warming.Elapsed < WarmUp; warm++) play(warm);
    }
}
