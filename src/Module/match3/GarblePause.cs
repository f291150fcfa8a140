using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Match3;

/// <summary>The match-three behind the shared pause screen: its clock is the game clock, and leaving ends the game
/// as the clock's own end does.</summary>
public sealed class GarblePause : Component, IPauseAdapter
{
    /// <summary>Once the time is up the board is frozen: there is nothing left to pause.</summary>
    public bool MayPause => !(timerController.instance.IsLive() && timerController.instance.TimeIsUp);

    public void Hold() { }

    public void Release() { }

    public void Leave() => timerController.instance?.NextStep();
}
