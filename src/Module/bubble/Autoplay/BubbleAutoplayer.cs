namespace EcoArcade.Module.Bubbles.Autoplay;

/// <summary>The built-in bubble player.</summary>
public sealed class BubbleAutoplayer : Component
{
}
