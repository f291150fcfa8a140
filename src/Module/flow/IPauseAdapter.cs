namespace EcoArcade.Module.Flow;

/// <summary>A game's own steps behind the shared pause screen; the controller keeps the clock, the screen and the
/// way out.</summary>
public interface IPauseAdapter
{
    /// <summary>Whether a pause is taken now (the snake's title, for one, does not pause).</summary>
    bool MayPause { get; }

    /// <summary>Holds the game's controls as the clock stops.</summary>
    void Hold();

    /// <summary>Gives them back as the clock runs again.</summary>
    void Release();

    /// <summary>Ends the game early with the score so far, through the hand-over its own end uses.</summary>
    void Leave();
}
