/*
 * The values index PlayerController's tables, and its reversal check needs opposites two apart;
 * Count is only the upper bound.
 */
namespace EcoArcade.Module.Snake;

public enum PlayerDirection { Left = 0, Up = 1, Right = 2, Down = 3, Count = 4 }
