namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The level's score at the top of the screen.</summary>
public sealed class ScoreLabel : Component, IScoreDisplay
{
    public UIText text;

    public void UpdateScore(int score) => text.Text = score.ToString();
}
