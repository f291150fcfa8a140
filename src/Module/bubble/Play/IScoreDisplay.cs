namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The heads-up display's score, told the level's new total after every change.</summary>
public interface IScoreDisplay
{
    void UpdateScore(int score);
}
