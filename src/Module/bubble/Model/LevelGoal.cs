using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A goal of a level; each kind knows when the counters of a running level complete it.</summary>
public abstract class LevelGoal
{
    public abstract bool IsComplete(GameState state);
}
