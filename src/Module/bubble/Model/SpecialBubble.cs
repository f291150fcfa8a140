namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The energy bubble the launcher hands out.</summary>
public class SpecialBubble : Bubble
{
}
