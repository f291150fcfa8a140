namespace EcoArcade.Module.Match3;

/// <summary>What the board allows: a swap under test, free swiping, or removal and refill in progress.</summary>
public enum GarbleGameState
{
    wait = 0,
    move = 1,
    refill = 2,
}
