using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>A lit solid in the 3-D view, sized by its transform's scale.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh = PrimitiveMesh.Cube;
    public Color Color = Color.White;
    /// <summary>Drawn at full brightness, without shading (glows, effects).</summary>
    public bool Unlit;
}
