/*
 * Holds the colours and interface sprites as static values built once and shared by the game's
 * components. Static initialisers run from top to bottom, so a colour has to stand above the
 * sprites made from it; below them it would still hold its default value when read. Colours
 * written with eight hex digits carry their opacity in the last two.
 */
using EcoArcade.Module.Shared;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Snake;

/// <summary>The snake game's colours and its user-interface pictures.</summary>
public static class SnakeArt
{
    public static readonly Color Sky = Color.Hex("#1E3B2F");
    public static readonly Color Meadow = Color.Hex("#4F8A3C");
    public static readonly Color Field = Color.Hex("#8CC152");
    public static readonly Color FieldLight = Color.Hex("#A0D468");
    public static readonly Color WallStone = Color.Hex("#8D6E63");
    public static readonly Color WallCap = Color.Hex("#BCAAA4");
    public static readonly Color SnakeHead = Color.Hex("#2E9E8F");
    public static readonly Color SnakeBody = Color.Hex("#37BC9B");
    /// <summary>
    /// Worn by segments at even places in the snake's node list; odd places take SnakeBody. The two
    /// must differ visibly for the bands to show.
    /// </summary>
    public static readonly Color SnakeBand = Color.Hex("#24876F");
    public static readonly Color Eye = Color.White;
    public static readonly Color Pupil = Color.Hex("#1B1B1B");
    public static readonly Color Tongue = Color.Hex("#E9573F");
    public static readonly Color Apple = Color.Hex("#DA4453");
    public static readonly Color Leaf = Color.Hex("#3BAF4A");
    public static readonly Color Stem = Color.Hex("#6D4C41");
    public static readonly Color BombBody = Color.Hex("#22222B");
    public static readonly Color BombShine = Color.Hex("#8A8AA0");
    /// <summary>
    /// The last two digits, 99, are 153 of 255, an opacity of 0.6.
    /// </summary>
    public static readonly Color BombGlow = Color.Hex("#FF2A1A99");
    public static readonly Color Fuse = Color.Hex("#E8D3A8");
    public static readonly Color Spark = Color.Hex("#FFCE54");
    public static readonly Color SparkHalo = Color.Hex("#FFF1B880");
    /// <summary>
    /// Opacity 38 hex is 56 of 255, about 0.22. BlobShadow uses it for the wide disc unless its
    /// caller passes another rim colour.
    /// </summary>
    public static readonly Color ShadeOuter = Color.Hex("#0F2A1338");
    /// <summary>
    /// Opacity 50 hex is 80 of 255, about 0.31. This disc is drawn over the wider one, so the
    /// middle of a shadow adds up to 1 - 0.78 * 0.69, about 0.46; changing either shade changes the
    /// middle.
    /// </summary>
    public static readonly Color ShadeInner = Color.Hex("#0F2A1350");
    public static readonly Color TreeTrunk = Color.Hex("#795548");
    public static readonly Color TreeCrown = Color.Hex("#2F7D32");
    public static readonly Color TreeCrownLight = Color.Hex("#43A047");
    public static readonly Color Rock = Color.Hex("#9E9E9E");
    public static readonly Color Flower = Color.Hex("#FFCE54");
    public static readonly Color Cream = Color.Hex("#FFF8E7");
    /// <summary>
    /// Plate, Button and the lettering all derive from this colour, so it has to stay above both
    /// sprites, and a change here reaches all three.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#1F2D27");
    public static readonly Color Gold = Color.Hex("#FFD95E");
    public static readonly Color Accent = Color.Hex("#F6BB42");

    /// <summary>The game's outlined lettering.</summary>
    public static void Inked(TextBuilder t) => t.Outline(Ink).Shadow(Ink.WithAlpha(0.5f));

    /// <summary>
    /// Shared with PanelBottom by Panel and Badge, so both colours must stay above them. Opacity EE
    /// is 238 of 255, about 0.93, which lets a little of the field through.
    /// </summary>
    static readonly Color PanelTop = Color.Hex("#24463AEE");
    static readonly Color PanelBottom = Color.Hex("#16302AEE");

    /// <summary>A dark strip behind a line of the title's text, so it reads over the field and the trees.</summary>
    public static readonly Sprite Plate = new("snake-plate", new Vector2(8, 1), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(0.99f, 0.92f), 0.3f), Paint.Solid(Ink.WithAlpha(0.78f)), Softness: 0.05f),
    }, 256);

    /// <summary>
    /// The gradient takes its lower colour first. The shape stops just short of the sprite's edge,
    /// which leaves the outline room.
    /// </summary>
    public static readonly Sprite Panel = new("snake-panel", new Vector2(4, 2.4f), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(0.98f, 0.97f), 0.18f), Paint.Linear(PanelBottom, PanelTop), Color.Hex("#FFFFFF40"), 0.02f),
    }, 256);

    /// <summary>
    /// The same gradient as Panel, but a corner of 0.8 instead of 0.18 rounds the ends almost into
    /// a pill.
    /// </summary>
    public static readonly Sprite Badge = new("snake-badge", new Vector2(3, 1), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(0.97f, 0.9f), 0.8f), Paint.Linear(PanelBottom, PanelTop), Color.Hex("#FFFFFF50"), 0.05f),
    }, 192);

    /// <summary>The start button: a gold pill on a darker lip, so it reads as something to press.</summary>
    public static readonly Sprite Button = new("snake-button", new Vector2(3, 1), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(0.97f, 0.86f), 0.8f, new Vector2(0, -0.1f)), Ink.WithAlpha(0.55f), Softness: 0.08f),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.96f, 0.84f), 0.8f, new Vector2(0, -0.06f)), Color.Hex("#B8741A")),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.96f, 0.8f), 0.8f, new Vector2(0, 0.05f)), Paint.Linear(Accent, Gold), Ink, 0.035f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.72f, 0.16f), new Vector2(0, 0.42f)), Color.Hex("#FFFFFF55"), Softness: 0.4f),
    }, 256);

    /// <summary>
    /// Read while the icons below are being initialised, so these three must stay above them.
    /// </summary>
    static readonly Color ButtonInner = Color.Hex("#3E7D5E"), ButtonOuter = Color.Hex("#1E4636"), ButtonEdge = Color.Hex("#FFFFFF70");

    /// <summary>
    /// All four icons get their disc and edge here and differ only in name and glyph, so swapping
    /// pause for play, or music on for off, changes nothing but the symbol.
    /// </summary>
    static Sprite RoundButton(string name, SpriteLayer[] glyph) => RoundIcons.Button(name, ButtonInner, ButtonOuter, ButtonEdge, glyph);

    public static readonly Sprite PauseIcon = RoundButton("snake-pause", RoundIcons.Pause(Cream));

    public static readonly Sprite PlayIcon = RoundButton("snake-play", RoundIcons.Play(Cream));

    public static readonly Sprite MusicOnIcon = RoundButton("snake-music-on", RoundIcons.Note(Cream));

    /// <summary>
    /// The second colour repeats Tongue's value as a literal, so a new Tongue colour does not reach
    /// this icon.
    /// </summary>
    public static readonly Sprite MusicOffIcon = RoundButton("snake-music-off", RoundIcons.NoteOff(Cream, Color.Hex("#E9573F")));
}
