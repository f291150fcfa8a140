namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A cover a colour bubble wears as its second child; the bubble's CoverType names it.</summary>
public class BubbleCover : Component
{
}
