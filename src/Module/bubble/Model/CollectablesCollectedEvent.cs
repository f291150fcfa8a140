using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

public readonly record struct CollectablesCollectedEvent(CollectableBubbleType Type, int Amount);
