using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Match3;

/// <summary>The match-three HUD: a banner above the board with the clock, the best streak and the score, and the
/// time bar under them.</summary>
public sealed class GarbleHud
{
    /// <summary>Canvas units the strip takes at most: clear of the corner buttons, and no more.</summary>
    public const float MostHeight = 440;

    public UIText Clock, Score, MaxStreak;
    public UIImage TimeBar;
    public GameObject StreakParent;

    /// <summary>The strip above the board, hugging the top edge across the whole width, no taller than the HUD
    /// needs; the HUD sits on its middle.</summary>
    readonly UIAnchor strip;
    readonly UIImage banner;

    public GarbleHud(GarbleLayout layout)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var stripObject = new GameObject("Hud Strip", canvas);
        strip = stripObject.AddComponent<UIAnchor>(a => { a.Min = new Vector2(0, 1); a.Max = Vector2.One; a.Pivot = new Vector2(0.5f, 1); });
        banner = UIKit.Image(stripObject, "Banner", GarbleArt.BarBack).Raycast(false).Stretch(left: 12, right: 12, top: -60);
        string[] captions = { Texts.Now.TimeCaption, Texts.Now.StreakCaption, Texts.Now.ScoreCaption };
        string[] names = { "Tempo Caption", "Streak Caption", "Score Caption" };
        for (int k = 0; k < 3; k++)
            UIKit.Text(stripObject, names[k], captions[k]).At(330 * (k - 1), 100).Size(300, 60).FontSize(42).Tint(GarblePalette.Muted);
        Clock = Value(stripObject, "Clock", TextTable.Fill(Texts.Now.Clock, 1, 0), 0);
        Clock.GameObject.AddComponent<GarbleClockWarning>();
        MaxStreak = Value(stripObject, "Max Streak", TextTable.Fill(Texts.Now.Times, 1), 1);
        MaxStreak.Color = GarblePalette.Gold;
        Score = Value(stripObject, "Score", "0", 2);
        Score.GameObject.AddComponent<ClipPlayer>(p => p.DefaultClip = ScorePunch);
        UIKit.Image(stripObject, "Time Bar Back", GarbleArt.BarBack).At(0, -88).Raycast(false);
        TimeBar = UIKit.Image(stripObject, "Time Bar", GarbleArt.BarFill).At(0, -88).Raycast(false).Fill(FillMethod.Horizontal);
        StreakParent = new GameObject("Streaks", canvas);
        Place(layout);
    }

    /// <summary>Fits the strip to the room this view leaves above the board.</summary>
    public void Place(GarbleLayout layout)
    {
        strip.SizeDelta = new Vector2(0, StripHeight(layout));
        banner.Sprite = BannerFor(layout);
    }

    static float StripHeight(GarbleLayout layout) => MathF.Min(MostHeight, layout.CanvasTop - (layout.BoardTop + 14));

    public static Sprite BannerFor(GarbleLayout layout) => GarbleArt.Banner(new Vector2(layout.CanvasWidth - 24, StripHeight(layout) + 60));

    static readonly AnimationClip ScorePunch = new AnimationClip("score-punch")
        .Add(AnimatedProperty.LocalScaleX, new AnimationCurve((0, 1f), (0.08f, 1.18f), (0.22f, 1f)))
        .Add(AnimatedProperty.LocalScaleY, new AnimationCurve((0, 1f), (0.08f, 1.18f), (0.22f, 1f)));

    static UIText Value(GameObject strip, string name, string text, int column)
        => UIKit.Text(strip, name, text).At(330 * (column - 1), 22).Size(330, 120).FontSize(104).Tint(GarblePalette.Ink)
            .Outline(GarblePalette.Outline).Shadow(Color.Black.WithAlpha(0.4f));
}
