/*
 * Carries the number of leaves GameState adds to CollectedLeaves.
 */
namespace EcoArcade.Module.Bubbles.Model;

public readonly record struct LeavesCollectedEvent(int Amount);
