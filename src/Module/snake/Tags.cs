/*
 * Holds tag strings as compile-time constants; a changed value reaches other assemblies only when
 * they are rebuilt.
 */
namespace EcoArcade.Module.Snake;

public static class Tags
{
    public const string player = "Player";
    public const string node = "Node";
    public const string food = "Food";
    public const string wall = "Wall";
    public const string fruit = "Fruit";
    public const string bomb = "Bomb";
    public const string pickupsParent = "PickupsParent";
}
