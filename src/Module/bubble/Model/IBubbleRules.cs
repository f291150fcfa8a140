namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The level's rules as a bubble reaches them: a fired bubble that stops hands itself over.</summary>
public interface IBubbleRules
{
    void HandleMatches(Bubble shotBubble, Bubble touchedBubble);
}
