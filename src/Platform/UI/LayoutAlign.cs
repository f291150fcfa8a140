namespace EcoArcade.Platform.UI;

/// <summary>Where a layout group puts its row or column of children in the room left over.</summary>
public enum LayoutAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
