using System.Numerics;
using EcoArcade.Platform.Rendering;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Drawing.Textures;

/// <summary>
/// Pictures of outlined or shadowed texts, each drawn once so that a frame shows one quad instead of every pass.
/// A look is pictured only when two later frames ask for it again: a text that changes every frame or two (a
/// counter, a popup easing into place) would otherwise cost a picture it never shows again, and such a look is
/// forgotten once <see cref="Patience"/> frames have passed without it being pictured, so counters hold no memory. A moving text comes back to the same few
/// looks (its place within a pixel) a few frames apart. Pictures idle as long as <see cref="TextureCache"/>'s are released.
/// </summary>
public sealed class TextPictures : IDisposable
{
    const int SweepEvery = 60, Room = 256;
    // Steps of a quarter of a percent: a text pulsing by a few percent comes back to a score of looks.
    const float StepsPerUnitLog = 400;

    /// <summary>Frames a look seen first waits for its third ask.</summary>
    public const int Patience = 8;

    /// <summary>Everything that changes a text's pixels; colours relative to the fill's alpha, which is a tint.</summary>
    /// <param name="Offset">The text centre's place within its pixel.</param>
    public readonly record struct Look(string Text, float Size, float BoxWidth, bool Wrap, TextAlign Align, float LineSpacing,
        TextFace Face, Color Fill, Color Outline, Color Shadow, Vector2 Offset)
    {
        // Written out: compiled ahead of time, the generated members box both enumerations on every lookup.
        public bool Equals(Look o) => Text == o.Text && Size.Equals(o.Size) && BoxWidth.Equals(o.BoxWidth) && Wrap == o.Wrap
            && Align == o.Align && LineSpacing.Equals(o.LineSpacing) && Face == o.Face && Fill.Equals(o.Fill)
            && Outline.Equals(o.Outline) && Shadow.Equals(o.Shadow) && Offset.Equals(o.Offset);

        public override int GetHashCode()
        {
            var h = new HashCode();
            h.Add(Text);
            h.Add(Size);
            h.Add(BoxWidth);
            h.Add(Wrap);
            h.Add((int)Align);
            h.Add(LineSpacing);
            h.Add((int)Face);
            h.Add(Fill);
            h.Add(Outline);
            h.Add(Shadow);
            h.Add(Offset);
            return h.ToHashCode();
        }
    }

    sealed class Entry
    {
        public RenderTexture2D Picture;
        public bool Made;
        /// <summary>The picture's top-left corner from the pixel holding the text's centre.</summary>
        public Vector2 Corner;
        public long FirstFrame, LastFrame;
        /// <summary>Frames that asked for the look.</summary>
        public int Asks;
        public double LastSeconds;
    }

    readonly Dictionary<Look, Entry> entries = new(Room);
    readonly List<Look> idle = new(Room);
    // Looks not yet pictured, oldest first, and entries to use again.
    readonly Queue<Look> waiting = new(Room);
    // Made up front: a score that changes in play asks for a new look each time, and the draw path allocates nothing.
    readonly Stack<Entry> spare = new(Enumerable.Range(0, Room).Select(_ => new Entry()));
    readonly Action<RenderTexture2D> unload;
    readonly Func<double> seconds;
    long frame;
    double now;

    public TextPictures(Action<RenderTexture2D> unload, Func<double> seconds)
    {
        this.unload = unload;
        this.seconds = seconds;
        now = seconds();
    }

    /// <summary>The size a look of about <paramref name="size"/> is pictured at: a text that grows and shrinks (a
    /// pulse) would otherwise ask for a new look every frame, none ever pictured, and be drawn whole each time.</summary>
    public static float Stepped(float size) => MathF.Exp(MathF.Round(MathF.Log(size) * StepsPerUnitLog) / StepsPerUnitLog);

    /// <summary>Pictures made and held.</summary>
    public int Count { get; private set; }

    public void Prepare()
    {
        frame++;
        now = seconds();
        while (waiting.TryPeek(out var look))
        {
            if (entries.TryGetValue(look, out var entry))
            {
                if (!entry.Made && frame - entry.FirstFrame <= Patience) break;
                if (!entry.Made && entries.Remove(look)) spare.Push(entry);
            }
            waiting.Dequeue();
        }
        if (frame % SweepEvery == 0) ReleaseIdle();
    }

    /// <returns>True with the picture once made; false while not yet pictured: then <paramref name="make"/> says
    /// whether to picture it now (the third frame to ask).</returns>
    public bool TryGet(in Look look, out RenderTexture2D picture, out Vector2 corner, out bool make)
    {
        if (!entries.TryGetValue(look, out var entry))
        {
            entry = spare.Count > 0 ? spare.Pop() : new Entry();
            (entry.FirstFrame, entry.Made, entry.Asks) = (frame, false, 0);
            entries[look] = entry;
            waiting.Enqueue(look);
        }
        if (entry.Asks == 0 || entry.LastFrame != frame) entry.Asks++;
        entry.LastFrame = frame;
        entry.LastSeconds = now;
        picture = entry.Picture;
        corner = entry.Corner;
        make = !entry.Made && entry.Asks >= 3;
        return entry.Made;
    }

    public void Store(in Look look, RenderTexture2D picture, Vector2 corner)
    {
        var entry = entries[look];
        entry.Picture = picture;
        entry.Corner = corner;
        entry.Made = true;
        Count++;
    }

    void ReleaseIdle()
    {
        foreach (var (look, entry) in entries)
            if (frame - entry.LastFrame > TextureCache.IdleFrames && now - entry.LastSeconds > TextureCache.IdleSeconds) idle.Add(look);
        foreach (var look in idle)
        {
            if (!entries.Remove(look, out var entry)) continue;
            spare.Push(entry);
            if (!entry.Made) continue;
            unload(entry.Picture);
            Count--;
        }
        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            if (entry.Made) unload(entry.Picture);
        entries.Clear();
        Count = 0;
    }
}
