using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Shared;
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Autoplay;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Sound;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The bubble game: one level of the playthrough, named by its level number.</summary>
public static class BubbleOilScene
{
    public const string Name = SceneNames.Bubble;
    // The collector passes behind the launcher: at rest under it, the fox and its loaded bubble stay in view.
    const int LauncherOrder = 20, CollectorOrder = 13;
    public static readonly Vector2 PrimaryPivot = new(0, -430), SecondaryPivot = new(-455, -310);

    /// <summary>While the screen before the game shows: makes the level's pictures for the renderer to paint (and has
    /// those of an earlier level kept), the characters' moves, reads its description once, and builds the level
    /// itself aside, so that the level's first frame only takes it in.</summary>
    public static void PrepareAhead(int level)
    {
        var (width, height, log) = (Game.Screen.Width, Game.Screen.Height, Game.Log);
        var (language, autoplay) = (Texts.Now, AutoplaySwitch.On);
        var aside = Game.Runtime.MakeAside();
        // Made aside: tens of milliseconds of work that would otherwise stall a frame of the screen before.
        ahead = Task.Run(() =>
        {
            BubblePictures.MakeAhead(level);
            LauncherArt.Rig.MakeClips();
            CollectorArt.Rig.MakeClips();
            // The level aside speaks the game's language and has its built-in player, as it would have here.
            try
            {
                aside.BuildAside(_ =>
                {
                    Texts.Use(aside, language);
                    AutoplaySwitch.Set(aside, autoplay);
                    Lay();
                });
            }
            catch (Exception e)
            {
                log.Warn($"bubble level built ahead failed: {e.GetType().Name}: {e.Message}; it is built as it starts");
                return null;
            }
            var failed = Runtime.Rehearse(copies =>
            {
                Texts.Use(copies, language);
                CopyTemplates(aside);
            }, width, height);
            if (failed != null) log.Info($"bubble level templates made ahead failed: {failed.Message}");
            return aside;
        });
        FileUtils.ReadAhead(level);
        Game.Scenes.Expect(Name);
    }

    sealed class Ahead
    {
        public Task<Runtime> Work;
    }

    // The runtime's own: a second module in the process prepares its own level.
    static Task<Runtime> ahead { get => Game.Runtime.Slot<Ahead>().Work; set => Game.Runtime.Slot<Ahead>().Work = value; }

    /// <summary>Waits for what <see cref="PrepareAhead"/> makes aside; the level built there, or null when there is none.</summary>
    public static Runtime FinishAhead()
    {
        Runtime built = null;
        try { built = ahead?.GetAwaiter().GetResult(); }
        // Whatever failed there is made again by the level itself.
        catch (Exception e) { Game.Log.Info($"bubble pictures made ahead failed: {e.Message}"); }
        ahead = null;
        return built;
    }

    public static void Build()
    {
        var built = FinishAhead();
        // A level built aside for a screen since changed is built again here.
        if (built == null || !Game.Runtime.Adopt(built)) Lay();
    }

    // A first copy of a template costs several times a later one (types loaded, code compiled): one copy of each
    // the level hands out, its goals popup and its win included, made in a runtime that is then dropped, takes
    // that cost off the level's frames.
    static void CopyTemplates(Runtime level)
    {
        var templates = new List<Prefab>();
        foreach (var pool in level.FindObjectsOfType<ObjectPool>(includeInactive: true)) templates.Add(pool.Template);
        var screen = level.FindObjectOfType<GameScreen>();
        templates.Add(screen?.TopLineTemplate);
        templates.Add(screen?.LevelCompletedAnimationTemplate);
        templates.Add(level.FindObjectOfType<Shooter>()?.DotTemplate);
        foreach (var popup in new[] { GameScreen.LevelGoalsPopup, GameScreen.PausePopup, GameScreen.OutOfBubblesPopupPath })
            templates.Add(level.Catalog.Prefab(popup));
        foreach (var template in templates) template?.Instantiate();
    }

    static void Lay()
    {
        Game.Screen.Orientation = ScreenOrientation.Portrait;
        var config = new GameConfiguration();
        BubblePopups.Register(config);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>(c => c.BackgroundColor = BubblePalette.Ink);
        var back = new GameObject("Background", null, new Vector3(0, 0, 5)).AddComponent<SpriteRenderer>(r => r.SortingOrder = -100);
        back.GameObject.AddComponent<ViewBackdrop>(v => { v.background = back; v.keepProportions = true; });

        var screen = new GameObject("GameScreen").AddComponent<GameScreen>();
        var logic = new GameObject("GameLogic").AddComponent<GameLogic>();
        var fx = BubbleTemplates.FxPool();
        var pool = BubbleTemplates.BubblePool(fx);
        var scoreTexts = BubbleTemplates.ScoreTextPool(new GameObject("ScoreTextPool"));
        var factory = new GameObject("BubbleFactory").AddComponent<BubbleFactory>(f => { f.GameLogic = logic; f.BubblePool = pool; });
        var scroll = screen.GameObject.AddComponent<GameScroll>(s => s.gameScreen = screen);
        var hud = new BubbleHud();
        var menus = new MenuHud(hud, config);
        var sounds = menus.Sounds;
        MenuPopups.Register(config, menus.Coins);
        var edges = new GameObject("Edges").AddComponent<PlayAreaEdges>();
        var fox = LauncherArt.Rig.Build("Fox", null, LauncherOrder);
        var foxComponent = fox.GameObject.AddComponent<Fox>(f => f.armsAnimator = CharacterAnimator.ForLauncher(fox));
        var collector = Collector(logic);
        var input = new GameObject("InputDetector").AddComponent<InputDetector>();
        var shooter = new GameObject("Shooter").AddComponent<Shooter>(s =>
        {
            s.DotTemplate = BubbleTemplates.Dot(); s.GameScreen = screen; s.GameLogic = logic; s.PrimaryBubblePivot = hud.PrimaryPivot; s.Kiro = collector.Kiro;
        });
        var player = new GameObject("PlayerBubbles").AddComponent<PlayerBubbles>(p =>
        {
            p.GameConfig = config; p.GameScreen = screen; p.GameLogic = logic; p.BubblePool = pool; p.BubbleFactory = factory; p.Shooter = shooter;
            p.EnergyOrb = hud.EnergyOrb; p.EnergyOrbFill = hud.EnergyOrbFill; p.EnergyOrbParticles = hud.EnergyParticles; p.SwapBubblesIcon = hud.SwapIcon;
            p.Fox = foxComponent; p.primaryBubblePivot = hud.PrimaryPivot; p.secondaryBubblePivot = hud.SecondaryPivot;
            p.numBubblesText = hud.BubblesLeft; p.numBubblesTextBorder = hud.BubblesLeftBorder; p.Sounds = sounds;
        });
        shooter.PlayerBubbles = player;
        collector.PlayerBubbles = player;
        (input.gameScreen, input.playerBubbles, input.shooter, input.swapBubblesIcon, input.energyOrb) = (screen, player, shooter, hud.SwapIcon, hud.EnergyOrb);
        edges.LeftWall = Edge("LeftWall", BubbleLayers.Wall, false);
        edges.RightWall = Edge("RightWall", BubbleLayers.Wall, false);
        edges.Top = Edge("TopBound", 0, true);
        edges.Top.GameObject.AddComponent<TopBound>();
        edges.Bottom = Edge(Falling.BottomColliderName, 0, true);
        (edges.Launcher, edges.LauncherPivot) = (fox.Transform, hud.PrimaryPivot);

        var tutorial = BubbleTutorial.Build(hud.Canvas.GameObject, shooter, collector);
        logic.gameConfig = config; logic.fxPool = fx; logic.scoreTextPool = scoreTexts; logic.gameScreen = screen; logic.gameScroll = scroll;
        logic.playerBubbles = player; logic.bubbleFactory = factory; logic.gameUi = menus.GameUi; logic.collector = collector; logic.soundPlayer = sounds;
        logic.OilBubblePool = pool.GetCollectableBubblePool(CollectableBubbleType.Oil).GameObject;

        screen.PopupHost = screen.GameObject.AddComponent<BaseScreen>(h => { h.Canvas = hud.Canvas; h.Popups = hud.Popups; h.Owner = screen; });
        screen.LevelText = hud.LevelText; screen.BackgroundImage = back;
        screen.TutorialLevel = tutorial; screen.TopLineTemplate = BubbleTemplates.TopLine(8f);
        screen.LevelCompletedAnimationTemplate = BubbleHud.LevelCompleted(); screen.GameLogic = logic; screen.GameScroll = scroll;
        screen.Shooter = shooter; screen.PlayerBubbles = player; screen.BubbleFactory = factory; screen.BubblePool = pool; screen.FxPool = fx;
        screen.ScoreTextPool = scoreTexts.GameObject; screen.GameConfig = config; screen.Collector = collector; screen.Sounds = sounds;
        screen.Backgrounds = LevelBackgrounds.For;
        (screen.GameUi, screen.LevelGoalsWidget, screen.inGameBoostersWidget, screen.FreeLivesChecker) = (menus.GameUi, menus.Goals, menus.Boosters, menus.Lives);
        MenuHud.PauseButton(hud, screen);
        if (AutoplaySwitch.On) new GameObject("Autoplay").AddComponent<BubbleAutoplayer>();
    }

    static move Collector(GameLogic logic)
    {
        var kiro = CollectorArt.Rig.Build("Kiro", null, CollectorOrder);
        var shadow = new GameObject("Shadow");
        new GameObject("Picture", shadow, new Vector3(0, -0.68f, 0)).AddComponent<SpriteRenderer>(r => { r.Sprite = CollectorArt.Shadow; r.SortingOrder = CollectorOrder - 1; });
        shadow.AddComponent<Animator>();
        var animator = CharacterAnimator.ForCollector(kiro);
        kiro.GameObject.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(CollectorArt.CatchBoxWidth, 0.5f); c.Offset = new Vector2(0, -0.05f); c.IsTrigger = true; });
        kiro.GameObject.AddComponent<Rigidbody2D>(b => { b.IsKinematic = true; b.GravityScale = 0; });
        return kiro.GameObject.AddComponent<move>(m => { m.Kiro = kiro.GameObject; m.Shadow = shadow; m.GameLogic = logic; });
    }

    static BoxCollider2D Edge(string name, int layer, bool trigger)
    {
        var go = new GameObject(name) { Layer = layer };
        return go.AddComponent<BoxCollider2D>(c => c.IsTrigger = trigger);
    }
}
