/*
 * Carries a collectable's kind and the amount GameState adds to CollectedCollectables.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Model;

public readonly record struct CollectablesCollectedEvent(CollectableBubbleType Type, int Amount);
