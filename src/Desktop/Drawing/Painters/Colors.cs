using RColor = Raylib_cs.Color;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>The 2-D passes blend premultiplied (textures are stored so), so tints are premultiplied too.</summary>
public static class Colors
{
    public static RColor Premultiplied(Color c, float alpha = 1f)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new RColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    public static RColor Straight(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
