/*
 * Composes the menu icons once, when the class is first used, and shares them as static sprites.
 * Small helpers return the glyph layers, and Round sets a glyph on a shaded disc. The off versions
 * reuse the glyph of the on versions with grey colours and a slash on top, so a change to a glyph
 * shows in both.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>Round icon buttons of the bubble menus: pause, and music and sound each on and off.</summary>
public static class MenuArt
{
    /// <summary>
    /// Must stay above the sprites: static initialisers run in textual order, and the sprites read
    /// this colour while they are built.
    /// </summary>
    static readonly Color Ink = Color.White;

    public static readonly Sprite PauseButton = Round("bubble-menu-pause", "#8FD0FF", "#1F6FC0",
        new SpriteLayer(Shape.RoundRect(new Vector2(0.11f, 0.36f), 0.05f, new Vector2(-0.2f, 0)), Ink),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.11f, 0.36f), 0.05f, new Vector2(0.2f, 0)), Ink));

    public static readonly Sprite MusicOn = Round("bubble-menu-music-on", "#FFD36E", "#E08A00", Note());
    public static readonly Sprite MusicOff = Round("bubble-menu-music-off", "#C9D2DC", "#6B7684", Note().Append(Slash()).ToArray());
    public static readonly Sprite SoundOn = Round("bubble-menu-sound-on", "#FFD36E", "#E08A00", Speaker().Append(Wave(0.3f)).Append(Wave(0.5f)).ToArray());
    public static readonly Sprite SoundOff = Round("bubble-menu-sound-off", "#C9D2DC", "#6B7684", Speaker().Append(Slash()).ToArray());

    /// <summary>
    /// The beam's ends are the tops of the two stems, (-0.05, 0.42) and (0.43, 0.52), so they have
    /// to be moved together.
    /// </summary>
    static SpriteLayer[] Note() => new[]
    {
        new SpriteLayer(Shape.Ellipse(new Vector2(0.17f, 0.13f), new Vector2(-0.2f, -0.3f)), Ink),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.17f, 0.13f), new Vector2(0.28f, -0.2f)), Ink),
        new SpriteLayer(Shape.Segment(new(-0.05f, -0.3f), new(-0.05f, 0.42f), 0.09f), Ink),
        new SpriteLayer(Shape.Segment(new(0.43f, -0.2f), new(0.43f, 0.52f), 0.09f), Ink),
        new SpriteLayer(Shape.Segment(new(-0.05f, 0.42f), new(0.43f, 0.52f), 0.16f), Ink),
    };

    static SpriteLayer[] Speaker() => new[]
    {
        new SpriteLayer(Shape.Polygon(new(-0.5f, -0.16f), new(-0.28f, -0.16f), new(0.02f, -0.42f), new(0.02f, 0.42f), new(-0.28f, 0.16f), new(-0.5f, 0.16f)), Ink),
    };

    /// <summary>
    /// The rectangle takes away x from -0.98 to 0.02, and 0.02 is also the ring's centre, so just
    /// the right half is left, starting at the speaker's edge. It reaches 0.7 up and down, so a
    /// ring larger than that would leave scraps on the left.
    /// </summary>
    static SpriteLayer Wave(float radius)
        => new(Shape.Cut(Shape.Ring(radius, 0.08f, new Vector2(0.02f, 0)), Shape.RoundRect(new Vector2(0.5f, 0.7f), 0, new Vector2(-0.48f, 0))), Ink);

    static SpriteLayer Slash() => new(Shape.Segment(new(-0.52f, -0.52f), new(0.52f, 0.52f), 0.12f), Color.Hex("#C62828"), Color.White, 0.04f);

    static Sprite Round(string name, string top, string bottom, params SpriteLayer[] icon)
    {
        // Layers run from back to front: shadow, disc, icon, then the gloss, which is added last
        // so that it also shines over the icon.
        var layers = new List<SpriteLayer>
        {
            new(Shape.Circle(0.92f, new Vector2(0.02f, -0.06f)), Color.Black.WithAlpha(0.35f), Softness: 0.08f),
            new(Shape.Circle(0.9f), Paint.Linear(Color.Hex(bottom), Color.Hex(top)), Color.White, 0.08f),
        };
        layers.AddRange(icon);
        layers.Add(new(Shape.Ellipse(new Vector2(0.45f, 0.18f), new Vector2(-0.15f, 0.55f)), Color.White.WithAlpha(0.3f), Softness: 0.15f));
        return new Sprite(name, new Vector2(150), layers.ToArray(), 160);
    }
}
