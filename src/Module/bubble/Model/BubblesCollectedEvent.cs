/*
 * Carries a colour and the amount GameState adds to ExplodedBubbles.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Model;

public readonly record struct BubblesCollectedEvent(ColorBubbleType Type, int Amount);
