using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>A text in the world, facing the camera, Size world units tall per line.</summary>
public sealed class WorldText : Component
{
    public string Text = "";
    public Color Color = Color.White;
    public Color OutlineColor = Color.Clear;
    public float Size = 0.5f;
    public int SortingOrder;
}
