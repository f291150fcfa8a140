namespace EcoArcade.Module.Bubbles.Art;

/// <summary>A pill across a long sprite: its ends stay round however far the box is stretched. Thickness and
/// offset are in units of the sprite's height (-1 to 1).</summary>
sealed record RoundBar(float Aspect, float Inset, Vector2 Offset = default) : Shape
{
    public override float Distance(Vector2 p)
    {
        var q = new Vector2(p.X * Aspect, p.Y) - Offset;
        float half = 1 - Inset;
        float along = MathF.Max(MathF.Abs(q.X) - (Aspect - 1), 0);
        return new Vector2(along, q.Y).Length() - half;
    }
}
