using System.Runtime.CompilerServices;

namespace EcoArcade.Module.Shared;

/// <summary>
/// A floating label that keeps clear of the others on its screen: when it would meet a label still showing, now or
/// on the way up, it moves up until it is clear, and when no room is near it is not shown at all. Labels started in
/// one frame rise together, so only their starting places need be apart; an older label is kept clear of over the
/// whole stretch both still have to rise.
/// </summary>
public sealed class FloatingLabel : Component
{
    /// <summary>Share of a line's height a character is wide, with room for the outline.</summary>
    const float CharacterWidth = 0.55f;
    const int MaxSteps = 8;

    static readonly ConditionalWeakTable<Runtime, List<FloatingLabel>> shown = new();

    public WorldText text;
    /// <summary>How far the label rises over its life, in world units.</summary>
    public float rise;
    /// <summary>The label's largest scale, so that it is kept clear at the size it grows to.</summary>
    public float fullScale = 1f;

    List<FloatingLabel> others;
    int startFrame;
    float topY;

    /// <summary>World rectangle (centre, size) the label covers now at its full size.</summary>
    public (Vector2 Center, Vector2 Size) Bounds
    {
        get
        {
            var p = text.Transform.Position;
            float line = text.Size * fullScale * MathF.Abs(Transform.LossyScale.Y / Transform.LocalScale.Y);
            return (new Vector2(p.X, p.Y), new Vector2(line * (CharacterWidth * text.Text.Length + 0.15f), line * 1.15f));
        }
    }

    protected override void Start()
    {
        others = shown.GetOrCreateValue(Runtime);
        others.RemoveAll(static o => !o.IsAlive || !o.IsActiveAndEnabled);
        startFrame = Game.Time.FrameCount;
        for (int i = 0; HitsAnother(); i++)
        {
            if (i == MaxSteps)
            {
                Game.Destroy(GameObject);
                return;
            }
            Transform.Position += new Vector3(0, Bounds.Size.Y, 0);
        }
        topY = text.Transform.Position.Y + rise;
        others.Add(this);
    }

    bool HitsAnother()
    {
        var (c, s) = Bounds;
        float top = c.Y + rise;
        foreach (var o in others)
        {
            var (oc, os) = o.Bounds;
            if (MathF.Abs(c.X - oc.X) * 2 >= s.X + os.X) continue;
            bool together = o.startFrame == startFrame;
            float low = c.Y - s.Y / 2, high = (together ? c.Y : top) + s.Y / 2;
            float otherLow = oc.Y - os.Y / 2, otherHigh = (together ? oc.Y : o.topY) + os.Y / 2;
            if (low < otherHigh && otherLow < high) return true;
        }
        return false;
    }

    protected override void OnDisable() => others?.Remove(this);

    /// <summary>Labels showing now on the current screen.</summary>
    public static IReadOnlyList<FloatingLabel> Showing
        => Runtime.Current is { } r && shown.TryGetValue(r, out var list) ? list : Array.Empty<FloatingLabel>();
}
