namespace EcoArcade.Module.Shared;

/// <summary>The screens' world decorations, built on a layer in canvas units (see
/// <see cref="ScreenKit.DecoratedScreen"/>). Sizes and places are canvas units.</summary>
public static class SceneDecor
{
    public static readonly Sprite Drop = UiArt.Disc("drop", Color.Hex("#E3F6FF"), Color.Hex("#4FB3E0"), Color.Hex("#1F6F99"));
    static readonly Sprite Coin = UiArt.Disc("emblem", Color.Hex("#FFF1B8"), Palette.SunDark, Color.Hex("#9C6500"));

    /// <summary>A sprite that leaps from <paramref name="start"/> over an arc <paramref name="rise"/> high down to
    /// <paramref name="end"/>, then falls on out of sight, trailing soft sparks of its colour; a negative rise
    /// turns the arc over, swooping down and leaving upwards. A phase (seconds) keeps the arcs of one screen apart.</summary>
    public static ColorAnimParabola Arc(GameObject layer, string name, Sprite sprite, float size, Vector2 start, Vector2 end,
        float rise, Color trail, float phase, float turn = 0)
    {
        // The arc's height is fixed in its parent's units, so the holder's scale sets how high it climbs; a negative
        // scale is a half turn, which leaves the sprite upright.
        float k = rise / ColorAnimParabola.Height;
        var holder = new GameObject(name, layer, new Vector3(start, 0));
        holder.Transform.LocalScale = new Vector3(k, k, 1);
        var mover = new GameObject("Mover", holder);
        new GameObject("Trail", mover).AddComponent<ParticleEmitter>(p =>
        {
            p.Looping = true; p.Burst = 0; p.Rate = 36; p.Lifetime = 0.5f;
            p.Speed = 0.25f; p.Gravity = new Vector3(0, -0.4f, 0);
            p.StartSize = 0.1f; p.EndColor = trail.WithAlpha(0); p.SortingOrder = -2;
        });
        var look = new GameObject("Look", mover).AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = -1; });
        look.Transform.LocalScale = new Vector3(size / sprite.Size.X / k, size / sprite.Size.Y / k, 1);
        look.Transform.Rotate(Vector3.UnitZ, turn);
        return mover.AddComponent<ColorAnimParabola>(a =>
        {
            a.start = Vector3.Zero;
            a.end = new Vector3((end - start) / k, 0);
            a.color = trail;
            a.animation = phase;
        });
    }

    /// <summary>A golden coin with a leaf on its face, turning like a pickup on show.</summary>
    public static CollctionableAnim Emblem(GameObject layer, Vector2 at, float size)
    {
        var emblem = new GameObject("Emblem", layer, new Vector3(at, 0));
        emblem.AddComponent<SpriteRenderer>(r => { r.Sprite = Coin; r.SortingOrder = -1; });
        emblem.Transform.LocalScale = new Vector3(size / Coin.Size.X, size / Coin.Size.Y, 1);
        var leaf = new GameObject("Leaf", emblem, new Vector3(0, 0, -0.01f)).AddComponent<SpriteRenderer>(r => { r.Sprite = UiArt.Leaf; r.SortingOrder = 0; });
        leaf.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        leaf.Transform.Rotate(Vector3.UnitZ, -25);
        return emblem.AddComponent<CollctionableAnim>();
    }
}
