using System.Numerics;
using EcoArcade.Platform.Rendering;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Window;

/// <summary>The program's icon: a leaf over a lagoon, with a drop of oil it keeps apart. The same picture goes on
/// the window and, as packaging/ecoarcade.png, beside the published program.</summary>
public static class AppIcon
{
    public const int PackagedPixels = 256;
    const int WindowPixels = 64;

    public static Sprite Picture(int pixels) => new("app-icon", new Vector2(1, 1), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(0.94f, 0.94f), 0.36f),
            Paint.Radial(Color.Hex("#5FC8B4"), Color.Hex("#145C5E"), new Vector2(-0.35f, 0.45f), 1.9f), Color.Hex("#0E3B43"), 0.05f),
        new SpriteLayer(Shape.Smooth(new Vector2(-0.62f, -0.5f), new Vector2(-0.55f, 0.25f), new Vector2(-0.05f, 0.72f),
                new Vector2(0.62f, 0.7f), new Vector2(0.5f, 0.05f), new Vector2(0.0f, -0.42f)),
            Paint.Linear(Color.Hex("#2E7D32"), Color.Hex("#8EE07A"), 60f), Color.Hex("#1E5E22"), 0.05f),
        new SpriteLayer(Shape.Segment(new Vector2(-0.58f, -0.52f), new Vector2(0.45f, 0.55f), 0.05f), Paint.Solid(Color.Hex("#E9FBE0"))),
        new SpriteLayer(Shape.Smooth(new Vector2(0.5f, -0.12f), new Vector2(0.7f, -0.5f), new Vector2(0.5f, -0.78f),
                new Vector2(0.3f, -0.5f)),
            Paint.Radial(Color.Hex("#6B6878"), Color.Hex("#2B2A33"), new Vector2(0.42f, -0.45f), 0.45f), Color.Hex("#9FE3F5"), 0.04f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.4f, 0.2f), new Vector2(-0.35f, 0.6f)), Paint.Solid(Color.White.WithAlpha(0.25f)), Softness: 0.2f),
    }, pixels);

    public static byte[] Pixels(int pixels) => SpriteRasterizer.Rasterize(Picture(pixels));

    /// <summary>Gives the open window its icon (raylib copies the pixels).</summary>
    public static unsafe void SetOnWindow()
    {
        var rgba = Pixels(WindowPixels);
        fixed (byte* data = rgba)
            Raylib.SetWindowIcon(new Image { Data = data, Width = WindowPixels, Height = WindowPixels, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
