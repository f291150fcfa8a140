using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Match3;

/// <summary>When the clock runs out, the ending card with the board's score comes up in the same frame over the
/// last board, and stays over the change to the quiz.</summary>
public sealed class GarbleEnding : Component
{
    bool shown;

    protected override void LateUpdate()
    {
        if (shown || !timerController.instance.IsLive() || timerController.instance.remainingtime > 0) return;
        shown = true;
        EndingScreen.Show(EndingScreen.TimeUp, ScoremanagerGarble.instance.IsLive() ? ScoremanagerGarble.instance.score : StaticClass.Score, overGame: true);
    }
}
