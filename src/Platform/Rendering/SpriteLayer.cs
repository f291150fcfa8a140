namespace EcoArcade.Platform.Rendering;

/// <summary>One shape of a sprite: its fill, an optional outline on the inside of its edge, and a softness that
/// feathers the edge (a soft highlight or glow is a layer with a large softness).</summary>
public sealed record SpriteLayer(Shape Shape, Paint Fill, Color Outline = default, float OutlineWidth = 0, float Softness = 0);
