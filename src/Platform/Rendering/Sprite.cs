using System.Numerics;

namespace EcoArcade.Platform.Rendering;

/// <summary>
/// A picture made in code: layers painted in order over a transparent unit box (-1 to 1, y up), shown at Size
/// (world units for sprite renderers, canvas units for UI images). The desktop rasterises each sprite once, by
/// name, at Resolution pixels along its longer side.
/// </summary>
public sealed class Sprite
{
    public string Name { get; }
    public Vector2 Size { get; }
    public IReadOnlyList<SpriteLayer> Layers { get; }
    public int Resolution { get; }

    /// <summary>Every sprite made, on the thread that made it: lets a renderer paint a scene's pictures, its
    /// templates' included, while the scene is being built rather than on the frame that first shows one.</summary>
    public static event Action<Sprite>? Made;

    public Sprite(string name, Vector2 size, IReadOnlyList<SpriteLayer> layers, int resolution = 128)
    {
        Name = name;
        Size = size;
        Layers = layers;
        Resolution = Math.Clamp(resolution, 4, 2048);
        Made?.Invoke(this);
    }

    public int PixelWidth => Size.X >= Size.Y ? Resolution : Math.Max(1, (int)MathF.Round(Resolution * Size.X / Size.Y));
    public int PixelHeight => Size.Y >= Size.X ? Resolution : Math.Max(1, (int)MathF.Round(Resolution * Size.Y / Size.X));

    /// <summary>Tells the renderer, as on making, that this picture is wanted soon: a picture made once a process (a
    /// screen's lasting art) is then painted and kept ahead of the screen that shows it.</summary>
    public void Announce() => Made?.Invoke(this);

    public override string ToString() => Name;
}
