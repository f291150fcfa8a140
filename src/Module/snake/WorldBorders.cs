namespace EcoArcade.Module.Snake;

/// <summary>The play field's extent in world units.</summary>
public static class WorldBorders
{
    public const float LeftBorder = -6.4f;
    public const float RightBorder = 4.6f;
    public const float TopBorder = 3.4f;
    public const float BottomBorder = -3.4f;
}
