namespace EcoArcade.Module.Match3;

/// <summary>The match-three HUD: a banner above the board with the clock, the best streak and the score, and the
/// time bar under them.</summary>
public sealed class GarbleHud
{
    public UIText Clock, Score, MaxStreak;
    public UIImage TimeBar;
    public GameObject StreakParent;

    readonly UIImage banner, timeBack;
    readonly Transform[] captions, values;

    public GarbleHud(GarbleLayout layout)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        banner = Image(canvas, "Banner", GarbleArt.BarBack, Vector2.Zero);
        captions = new[]
        {
            Caption(canvas, "Tempo Caption", "TEMPO"), Caption(canvas, "Streak Caption", "SERIE"), Caption(canvas, "Score Caption", "PUNTI"),
        };
        Clock = Value(canvas, "Clock", "01:00");
        Clock.GameObject.AddComponent<GarbleClockWarning>();
        MaxStreak = Value(canvas, "Max Streak", "x1");
        MaxStreak.Color = GarblePalette.Gold;
        Score = Value(canvas, "Score", "0");
        Score.GameObject.AddComponent<ClipPlayer>(p => p.DefaultClip = ScorePunch);
        values = new[] { Clock.Transform, MaxStreak.Transform, Score.Transform };
        timeBack = Image(canvas, "Time Bar Back", GarbleArt.BarBack, Vector2.Zero);
        TimeBar = Image(canvas, "Time Bar", GarbleArt.BarFill, Vector2.Zero);
        TimeBar.Fill = FillMethod.Horizontal;
        StreakParent = new GameObject("Streaks", canvas);
        Place(layout);
    }

    /// <summary>Puts the HUD in the strip above the board of this view.</summary>
    public void Place(GarbleLayout layout)
    {
        // An opaque banner over the whole strip above the board: new dots drop in from behind it, so they appear
        // at the board's top edge.
        float bottom = layout.BoardTop + 14, top = layout.CanvasTop;
        banner.Size = new Vector2(layout.CanvasWidth - 24, top - bottom + 60);
        banner.Sprite = GarbleArt.Banner(banner.Size);
        banner.Transform.LocalPosition = new Vector3(0, (top + 60 + bottom) / 2, 0);
        float mid = (top + bottom) / 2;
        for (int k = 0; k < 3; k++)
        {
            float x = 330 * (k - 1);
            captions[k].LocalPosition = new Vector3(x, mid + 100, 0);
            values[k].LocalPosition = new Vector3(x, mid + 22, 0);
        }
        timeBack.Transform.LocalPosition = TimeBar.Transform.LocalPosition = new Vector3(0, mid - 88, 0);
    }

    static readonly AnimationClip ScorePunch = new AnimationClip("score-punch")
        .Add(AnimatedProperty.LocalScaleX, new AnimationCurve((0, 1f), (0.08f, 1.18f), (0.22f, 1f)))
        .Add(AnimatedProperty.LocalScaleY, new AnimationCurve((0, 1f), (0.08f, 1.18f), (0.22f, 1f)));

    static UIImage Image(GameObject canvas, string name, Sprite sprite, Vector2 at)
    {
        var go = new GameObject(name, canvas, new Vector3(at, 0));
        return go.AddComponent<UIImage>(i => { i.Sprite = sprite; i.Size = sprite.Size; i.RaycastTarget = false; });
    }

    static Transform Caption(GameObject canvas, string name, string text)
        => new GameObject(name, canvas).AddComponent<UIText>(t =>
        {
            t.Text = text; t.FontSize = 42; t.Size = new Vector2(300, 60); t.Color = GarblePalette.Muted;
        }).Transform;

    static UIText Value(GameObject canvas, string name, string text)
        => new GameObject(name, canvas).AddComponent<UIText>(t =>
        {
            t.Text = text; t.FontSize = 104; t.Size = new Vector2(330, 120); t.Color = GarblePalette.Ink;
            t.OutlineColor = GarblePalette.Outline; t.ShadowColor = Color.Black.WithAlpha(0.4f);
        });
}
