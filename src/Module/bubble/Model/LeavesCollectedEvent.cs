namespace EcoArcade.Module.Bubbles.Play;

public readonly record struct LeavesCollectedEvent(int Amount);
