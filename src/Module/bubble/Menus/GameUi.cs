/*
 * Passes a new score to the ScoreWidget, which redraws number, bar and stars.
 */
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

public sealed class GameUi : Component, IScoreDisplay
{
    public ScoreWidget ScoreWidget;

    public void UpdateScore(int score) => ScoreWidget.UpdateProgressBar(score);
}
