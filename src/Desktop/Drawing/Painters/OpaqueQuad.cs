using System.Numerics;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>
/// A picture without a see-through pixel, drawn with blending off: the software driver then writes the pixels
/// without reading the ones beneath. Shown at full size or larger, its smaller copies are never sampled, so they are
/// switched off for the draw and the driver takes its plain bilinear path.
/// </summary>
public static class OpaqueQuad
{
    const int MinFilter = 0x2801, Linear = 0x2601, LinearMipmapNearest = 0x2701;

    public static void Draw(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        bool magnified = texture.Mipmaps > 1 && dest.Width >= MathF.Abs(source.Width) && dest.Height >= MathF.Abs(source.Height);
        if (magnified) Rlgl.TextureParameters(texture.Id, MinFilter, Linear);
        // Untinted, the texels are copied as they are: the same pixels, on the driver's cheaper path.
        bool copy = tint is { R: 255, G: 255, B: 255, A: 255 };
        if (copy) CopyShader.Begin();
        Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
        Rlgl.DrawRenderBatchActive();
        if (copy) CopyShader.End();
        if (magnified) Rlgl.TextureParameters(texture.Id, MinFilter, LinearMipmapNearest);
        Rlgl.EnableColorBlend();
    }
}
