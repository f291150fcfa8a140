using System.Numerics;
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// The off-screen picture a frame is drawn on (a render target), copied whole into the window at the end. Drawing
/// there rather than on the window itself keeps every frame on one kind of surface: the driver's window rows may
/// run the other way, and a triangle's edge pixels then fall differently.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    RenderTexture2D target;
    bool loaded;

    /// <summary>Made (again) at that size; false when the picture is new and holds nothing yet.</summary>
    public bool Fit(int width, int height)
    {
        if (loaded && target.Texture.Width == width && target.Texture.Height == height) return true;
        Unload();
        target = Load(width, height);
        // Copied pixel for pixel: the nearest texel is the exact one.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        loaded = true;
        return false;
    }

    public void Bind() => Raylib.BeginTextureMode(target);

    /// <summary>Leaves the picture and copies it into a window of that size, stretched if the window differs.</summary>
    public void Show(int width, int height)
    {
        Raylib.EndTextureMode();
        // The picture's rows run bottom up.
        OpaqueQuad.Draw(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    static unsafe RenderTexture2D Load(int width, int height)
    {
        uint id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(id);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depth = DriverCalls.NewDepthBuffer(width, height);
        Rlgl.FramebufferAttach(id, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = id,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1 },
        };
    }

    void Unload()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }

    public void Dispose() => Unload();
}
