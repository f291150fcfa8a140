/*
 * Builds the whole HUD in the constructor: a canvas of its own, the banner, three columns of
 * caption and figure, the time bar, and an empty parent for streak objects. The static helpers
 * create one object each, and the public fields keep the parts that change during play, so other
 * code updates the HUD by writing to those fields. Nothing here counts time or score; the texts
 * set here are only starting values. Positions derive from the layout's board top and canvas top.
 */
using EcoArcade.Module.Match3;
using EcoArcade.Module.Art;

namespace EcoArcade.Module.Scenes;

/// <summary>The match-three HUD: a banner above the board with the clock, the best streak and the score, and the
/// time bar under them.</summary>
public sealed class GarbleHud
{
    public UIText Clock, Score, MaxStreak;
    public UIImage TimeBar;
    public GameObject StreakParent;

    public GarbleHud(GarbleLayout layout)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // An opaque banner over the whole strip above the board: new dots drop in from behind it, so they appear
        // at the board's top edge.
        float bottom = layout.BoardTop + 14, top = layout.CanvasTop;
        // The extra 60 units lie above the canvas top. With the centre set on the next line, the
        // banner runs exactly from bottom to top + 60, so its upper edge stays out of view.
        var banner = GarbleArt.Banner(new Vector2(layout.CanvasWidth - 24, top - bottom + 60));
        Image(canvas, "Banner", banner, new Vector2(0, (top + 60 + bottom) / 2));
        float mid = (top + bottom) / 2;
        Caption(canvas, "Tempo Caption", "TEMPO", new Vector2(-330, mid + 100));
        Caption(canvas, "Streak Caption", "SERIE", new Vector2(0, mid + 100));
        Caption(canvas, "Score Caption", "PUNTI", new Vector2(330, mid + 100));
        Clock = Value(canvas, "Clock", "01:00", new Vector2(-330, mid + 22));
        Clock.GameObject.AddComponent<GarbleClockWarning>();
        MaxStreak = Value(canvas, "Max Streak", "x1", new Vector2(0, mid + 22));
        // Value colours each figure Ink, so the gold has to be set after it returns.
        MaxStreak.Color = GarblePalette.Gold;
        Score = Value(canvas, "Score", "0", new Vector2(330, mid + 22));
        Score.GameObject.AddComponent<ClipPlayer>(p => p.DefaultClip = ScorePunch);
        Image(canvas, "Time Bar Back", GarbleArt.BarBack, new Vector2(0, mid - 88));
        // Created after the back and at the same place, so it draws over it; as the horizontal
        // fill shrinks, the back shows through.
        TimeBar = Image(canvas, "Time Bar", GarbleArt.BarFill, new Vector2(0, mid - 88));
        TimeBar.Fill = FillMethod.Horizontal;
        StreakParent = new GameObject("Streaks", canvas);
    }

    /// <summary>
    /// Both axes share the same keys, so the figure swells evenly to 1.18 at 0.08 s and is back to
    /// 1 at 0.22 s.
    /// </summary>
    static readonly AnimationClip ScorePunch = new AnimationClip("score-punch")
        .Add(AnimatedProperty.LocalScaleX, new AnimationCurve((0, 1f), (0.08f, 1.18f), (0.22f, 1f)))
        .Add(AnimatedProperty.LocalScaleY, new AnimationCurve((0, 1f), (0.08f, 1.18f), (0.22f, 1f)));

    static UIImage Image(GameObject canvas, string name, Sprite sprite, Vector2 at)
    {
        var go = new GameObject(name, canvas, new Vector3(at, 0));
        return go.AddComponent<UIImage>(i => { i.Sprite = sprite; i.Size = sprite.Size; i.RaycastTarget = false; });
    }

    static void Caption(GameObject canvas, string name, string text, Vector2 at)
        => new GameObject(name, canvas, new Vector3(at, 0)).AddComponent<UIText>(t =>
        {
            t.Text = text; t.FontSize = 42; t.Size = new Vector2(300, 60); t.Color = GarblePalette.Muted;
        });

    /// <summary>
    /// Boxes are 330 wide, the same as the column spacing, so neighbouring figures touch but do not
    /// overlap.
    /// </summary>
    static UIText Value(GameObject canvas, string name, string text, Vector2 at)
        => new GameObject(name, canvas, new Vector3(at, 0)).AddComponent<UIText>(t =>
        {
            t.Text = text; t.FontSize = 104; t.Size = new Vector2(330, 120); t.Color = GarblePalette.Ink;
            t.OutlineColor = GarblePalette.Outline; t.ShadowColor = Color.Black.WithAlpha(0.4f);
        });
}
