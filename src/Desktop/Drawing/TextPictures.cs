using System.Diagnostics;
using System.Numerics;
using EcoArcade.Platform.Rendering;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// Pictures of outlined or shadowed texts, each drawn once so that a frame shows one quad instead of every pass.
/// A look is pictured only when two frames running ask for it: a text that changes every frame (a counter, a tween,
/// a label moving by fractions of a pixel) would otherwise cost a picture a frame; such looks are only remembered
/// for one frame, so they cost nothing either. Pictures idle as long as <see cref="TextureCache"/>'s are released.
/// </summary>
public sealed class TextPictures : IDisposable
{
    const int SweepEvery = 60;

    /// <summary>Everything that changes a text's pixels; colours relative to the fill's alpha, which is a tint.</summary>
    /// <param name="Offset">The text centre's place within its pixel.</param>
    public readonly record struct Look(string Text, float Size, float BoxWidth, bool Wrap, TextAlign Align, float LineSpacing,
        TextFace Face, Color Fill, Color Outline, Color Shadow, Vector2 Offset);

    sealed class Entry
    {
        public RenderTexture2D Picture;
        /// <summary>The picture's top-left corner from the pixel holding the text's centre.</summary>
        public Vector2 Corner;
        public long LastFrame;
        public double LastSeconds;
    }

    readonly Dictionary<Look, Entry> entries = new();
    readonly List<Look> idle = new();
    HashSet<Look> askedLastFrame = new(), askedThisFrame = new();
    readonly Action<RenderTexture2D> unload;
    readonly Func<double> seconds;
    long frame;
    double now;

    public TextPictures() : this(Raylib.UnloadRenderTexture, () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency) { }

    public TextPictures(Action<RenderTexture2D> unload, Func<double> seconds)
    {
        this.unload = unload;
        this.seconds = seconds;
        now = seconds();
    }

    /// <summary>Pictures made and held.</summary>
    public int Count { get; private set; }

    public void Prepare()
    {
        (askedLastFrame, askedThisFrame) = (askedThisFrame, askedLastFrame);
        askedThisFrame.Clear();
        frame++;
        now = seconds();
        if (frame % SweepEvery == 0) ReleaseIdle();
    }

    /// <returns>True with the picture once made; false while the look is new (then <paramref name="make"/> is
    /// false too) or was asked for in the frame before but not yet pictured (then it is true).</returns>
    public bool TryGet(in Look look, out RenderTexture2D picture, out Vector2 corner, out bool make)
    {
        if (entries.TryGetValue(look, out var entry))
        {
            entry.LastFrame = frame;
            entry.LastSeconds = now;
            picture = entry.Picture;
            corner = entry.Corner;
            make = false;
            return true;
        }
        picture = default;
        corner = default;
        askedThisFrame.Add(look);
        make = askedLastFrame.Contains(look);
        return false;
    }

    public void Store(in Look look, RenderTexture2D picture, Vector2 corner)
    {
        entries[look] = new Entry { Picture = picture, Corner = corner, LastFrame = frame, LastSeconds = now };
        Count++;
    }

    void ReleaseIdle()
    {
        foreach (var (look, entry) in entries)
            if (frame - entry.LastFrame > TextureCache.IdleFrames && now - entry.LastSeconds > TextureCache.IdleSeconds) idle.Add(look);
        foreach (var look in idle)
        {
            if (!entries.Remove(look, out var entry)) continue;
            unload(entry.Picture);
            Count--;
        }
        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) unload(entry.Picture);
        entries.Clear();
        Count = 0;
    }
}
