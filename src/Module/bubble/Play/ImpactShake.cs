using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The nudge a landing gives to the bubbles around it: out and back, on the picture and on the cover.</summary>
public static class ImpactShake
{
    public const float FarStrength = 0.025f;
    public const float OutDuration = 0.15f;
    public const float BackDuration = 0.2f;

    /// <summary>Shakes, away from the shot, every bubble of that row within one column of it.</summary>
    public static void MoveNeighbours(Level level, Bubble shotColorBubble, int row, float strength)
    {
        if (row < 0 || row >= level.Rows || row >= level.Tiles.Count) return;
        var from = shotColorBubble.Transform.Position;
        foreach (var bubble in level.Tiles[row])
        {
            if (bubble == null || Math.Abs(bubble.Column - shotColorBubble.Column) > 1) continue;
            var away = bubble.Transform.Position - from;
            var dir = away == Vector3.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(away.X, away.Y));
            ShakeBubble(bubble, dir, strength);
        }
    }

    /// <summary>Returns the last sequence started, or none when the bubble has no picture to move.</summary>
    public static Sequence? ShakeBubble(Bubble bubble, Vector2 dir, float strength)
    {
        var t = bubble.Transform;
        if (t.ChildCount == 0) return null;
        var last = Shake(t.GetChild(0), dir, strength);
        if (bubble is ColorBubble { CoverType: not CoverType.None } && t.ChildCount > 1)
            last = Shake(t.GetChild(1), dir, strength);
        return last;
    }

    static Sequence Shake(Transform part, Vector2 dir, float strength)
    {
        var delta = new Vector3(dir * strength, 0);
        return Tweens.Sequence()
            .Append(Tweens.MoveBy(part, delta, OutDuration).SetEase(Ease.Linear))
            .Append(Tweens.MoveBy(part, -delta, BackDuration).SetEase(Ease.Linear));
    }
}
