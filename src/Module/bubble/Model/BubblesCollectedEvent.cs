using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

public readonly record struct BubblesCollectedEvent(ColorBubbleType Type, int Amount);
