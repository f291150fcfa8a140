using System.Numerics;
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// The settled solids drawn once, off the window. When the camera turns only about its line of sight, the picture
/// is drawn wider than the window at the same scale, so that turned by the camera's turn it still covers every
/// corner; unturned it is copied pixel for pixel. Turned, it is sampled nearest too: at one picture pixel to one window
/// pixel a smoothed turn looks no different, and costs the software rasteriser a good third more.
/// </summary>
public sealed class SolidsPicture : IDisposable
{
    RenderTexture2D target;
    bool loaded;
    int width, height, marginX, marginY;

    /// <summary>Starts drawing into the picture; returns the camera that sees all of it.</summary>
    public Camera3D Begin(Camera3D view, int width, int height, bool wide, Color clear)
    {
        (this.width, this.height) = (width, height);
        // Margins of whole pixels on both sides keep the window's pixel centres on the picture's.
        float half = wide ? MathF.Sqrt(width * width + height * height) / 2 + 2 : 0;
        marginX = wide ? (int)MathF.Ceiling(half - width / 2f) : 0;
        marginY = wide ? (int)MathF.Ceiling(half - height / 2f) : 0;
        int w = width + 2 * marginX, h = height + 2 * marginY;
        if (!loaded || target.Texture.Width != w || target.Texture.Height != h)
        {
            if (loaded) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            loaded = true;
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(clear);
        float grow = h / (float)height;
        view.FovY = view.Projection == CameraProjection.Orthographic
            ? view.FovY * grow
            : 2 * MathF.Atan(MathF.Tan(view.FovY * MathF.PI / 360) * grow) * 180 / MathF.PI;
        return view;
    }

    public static void End(ICompositor frame)
    {
        Raylib.EndTextureMode();
        frame.Resume();
    }

    /// <summary>A part of the window, from the unturned picture.</summary>
    public void Show(Rectangle part)
    {
        // The picture's rows run bottom up.
        var source = new Rectangle(part.X + marginX, height + marginY - part.Y - part.Height, part.Width, -part.Height);
        OpaqueQuad.Draw(target.Texture, source, part, Vector2.Zero, 0, Color.White);
    }

    /// <summary>The whole window, from the picture turned about the window's centre.</summary>
    public void ShowTurned(float degrees)
    {
        float w = width + 2 * marginX, h = height + 2 * marginY;
        OpaqueQuad.Draw(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(width / 2f, height / 2f, w, h),
            new Vector2(w / 2, h / 2), degrees, Color.White);
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
    }
}
