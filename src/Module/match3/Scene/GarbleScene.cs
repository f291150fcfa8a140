using EcoArcade.Module.Flow;
using System.Runtime.CompilerServices;

namespace EcoArcade.Module.Match3;

/// <summary>The match-three game: a one-minute race on a board that fills the portrait screen's width.</summary>
public static class GarbleScene
{
    public const string Name = SceneNames.MatchThree;
    /// <summary>With the drag rule of the dots, a camera 10 units in front of the board lets a drag reach about
    /// 1.42 cells from the press.</summary>
    public const float CameraDepth = -10f;
    public const float HintDelay = 4f;
    /// <summary>New dots start this many cells above their own, above the top of the view.</summary>
    public const int DropHeight = 10;
    public const int BasePieceValue = 20;

    /// <summary>While the screen before the game shows: makes the game's pictures for the renderer to paint aside,
    /// so that the game's first frame waits for none.</summary>
    public static void PrepareAhead()
    {
        var layout = GarbleLayout.For(Game.Screen.Width, Game.Screen.Height);
        GarbleArt.Backdrop(BackdropSize(layout));
        GarbleArt.Frame(layout.Width, layout.Height);
        GarbleHud.BannerFor(layout);
        foreach (var kind in GarbleTemplates.Kinds) DotArt.For(kind);
        foreach (var art in new[] { typeof(GarbleArt), typeof(DotArt), typeof(GarbleControls) }) RuntimeHelpers.RunClassConstructor(art.TypeHandle);
    }

    public static void Build()
    {
        var screen = Game.Screen;
        screen.Orientation = ScreenOrientation.Portrait;
        var layout = GarbleLayout.For(screen.Width, screen.Height);
        var templates = new GarbleTemplates(BasePieceValue, new Vector2(0, layout.StreakY));

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(layout.CameraAt, CameraDepth);
        cam.AddComponent<Camera>(c => { c.BackgroundColor = GarblePalette.SkyBottom; c.OrthographicSize = layout.HalfHeight; });
        cam.AddComponent<AudioSource>();
        var scalar = cam.AddComponent<CameraScalar>(c => { c.cameraOffSet = CameraDepth; c.padding = layout.Padding; c.yOffset = layout.YOffset; });
        cam.AddComponent<GarbleAudio>(a => a.GameAudios = GarbleSounds.Clips());

        var backdrop = Scenery(layout);
        new GameObject("Find Matches").AddComponent<FindMatches>();
        var board = new GameObject("Board").AddComponent<Board>(b =>
        {
            b.height = layout.Height; b.offSet = DropHeight; b.basePieceValue = BasePieceValue; b.dots = templates.Dots;
            b.tileTemplate = templates.Tile; b.destroyParticle = templates.Burst; b.AdjacentEffect = templates.AreaEffect;
            b.colorEffect = templates.Bolt; b.projectileTemplate = templates.Projectile; b.beamTemplate = templates.Beam;
        });
        new GameObject("Hint Manager").AddComponent<HintManager>(h => { h.hintDelay = HintDelay; h.hintParticle = templates.Hint; });

        var hud = new GarbleHud(layout);
        new GameObject("Score Manager").AddComponent<ScoremanagerGarble>(s =>
        {
            s.scoreText = hud.Score; s.MaxStreakTxt = hud.MaxStreak; s.streakTemplate = templates.StreakLabel; s.streakParent = hud.StreakParent;
        });
        var timer = new GameObject("Timer");
        timer.AddComponent<timerController>(t => { t.timer = hud.Clock; t.TimeSlider = hud.TimeBar; });
        timer.AddComponent<GarbleEnding>();
        cam.AddComponent<GarbleReframe>(r =>
        {
            r.scalar = scalar; r.board = board; r.backdrop = backdrop; r.hud = hud; r.templates = templates; (r.width, r.height) = (screen.Width, screen.Height);
        });
        GarbleControls.Build();
        if (AutoplaySwitch.On) new GameObject("Autoplay").AddComponent<GarbleAutoplayer>();
    }

    static SpriteRenderer Scenery(GarbleLayout layout)
    {
        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>(r => r.SortingOrder = -100);
        FitBackdrop(backdrop, layout);
        new GameObject("Board Frame", null, new Vector3((layout.Width - 1) / 2f, (layout.Height - 1) / 2f, 1))
            .AddComponent<SpriteRenderer>(r => { r.Sprite = GarbleArt.Frame(layout.Width, layout.Height); r.SortingOrder = -10; });
        return backdrop;
    }

    static Vector2 BackdropSize(GarbleLayout layout) => layout.ViewSize + new Vector2(2, 2);

    /// <summary>Covers the whole view behind the board, with a unit to spare on each side.</summary>
    public static void FitBackdrop(SpriteRenderer backdrop, GarbleLayout layout)
    {
        var size = BackdropSize(layout);
        backdrop.Sprite = GarbleArt.Backdrop(size);
        backdrop.Transform.Position = new Vector3(layout.CameraAt, 5);
        backdrop.Transform.LocalScale = new Vector3(size / backdrop.Sprite.Size, 1);
    }
}
