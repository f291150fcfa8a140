using EcoArcade.Module.Snake;
using EcoArcade.Module.Snake.Pooling;
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Snake;

/// <summary>The snake game: a lit field with a border wall seen by a perspective camera, a title view whose camera
/// rig turns slowly and flies to the play view, the HUD, and every tuning value of the game.</summary>
public static class SnukeScene
{
    const float PlaneZ = 9.25f;
    const float SegmentHalf = 0.13f;
    static readonly Vector3 HeadStart = new(-0.9f, 0.16f, PlaneZ);
    static readonly Vector3 FieldCentre = new((WorldBorders.LeftBorder + WorldBorders.RightBorder) / 2, 0, PlaneZ);
    static readonly Vector3 PlayCamera = new(-0.9f, -3.4f, -1.9f);
    static readonly Vector3 TitleCamera = new(-0.9f, 0.16f, PlaneZ - 17f);
    const float MapScale = 22f;
    static readonly Vector3 MapPosition = new(FieldCentre.X, 0, PlaneZ + 0.6f);

    public static void Build()
    {
        var hub = new GameObject("GameManager");
        hub.AddComponent<AudioSource>(a => a.Clip = SnakeSounds.Start);
        hub.AddComponent<GameManager>();

        var scoreTemplates = new[]
        {
            Label("ScorePopup5", "+5", 0.4f, SnakeArt.Cream, 0.6f), Label("ScorePopup10", "+10", 0.4f, SnakeArt.Cream, 0.6f),
            Label("ScorePopup20", "+20", 0.4f, SnakeArt.Cream, 0.6f), Label("ScorePopup500", "+500", 0.52f, SnakeArt.Gold, 0.6f),
            Label("NewBestPopup", "Nuovo record!", 0.5f, SnakeArt.Accent, 1.2f),
        };
        new GameObject("ScoreManager").AddComponent<ScoreManagerSnuke>(s => s.scoreTemplates = scoreTemplates);

        var sound = new GameObject("SoundManager");
        sound.AddComponent<AudioSource>(a => a.Volume = 0.8f);
        sound.AddComponent<SoundManager>(s =>
        {
            s.MusicAudios = new[] { SnakeSounds.Music };
            s.soundEffectAudios = new[]
            {
                new SoundEffect(SoundEffectName.HIT, SnakeSounds.Hit),
                new SoundEffect(SoundEffectName.NEW_HIGH_SCORE, SnakeSounds.NewBest),
                new SoundEffect(SoundEffectName.SPAWN_BOMB, SnakeSounds.SpawnBomb),
            };
        });

        var node = NodeTemplate();
        var fruit = FruitTemplate();
        var bomb = BombTemplate();
        new GameObject("ObjectsPool").AddComponent<ObjectsPoolManager>(p => p.ObjectsPoolPropertiesList = new()
        {
            new ObjectsPoolProperties { ObjectTemplate = node, InitialCount = 120 },
            new ObjectsPoolProperties { ObjectTemplate = fruit, InitialCount = 2 },
            new ObjectsPoolProperties { ObjectTemplate = bomb, InitialCount = 16 },
        });

        var pickupsParent = new GameObject("Pickups") { Tag = Tags.pickupsParent };
        new GameObject("PickupSpawner").AddComponent<PickupSpawner>(s => s.pickups = new()
        {
            new Pickups { type = PickupType.Fruit, template = fruit },
            new Pickups { type = PickupType.Bomb, template = bomb },
        });
        var difficulty = new GameObject("DifficultyPregression").AddComponent<DifficultyPregression>();

        var map = Map();
        Field();

        var (snake, head, trail) = Snake(node);
        difficulty.playerController = snake;
        var antiSpawn = new GameObject("AntiSpawnCollider");
        antiSpawn.AddComponent<BoxCollider3D>(b => b.IsTrigger = true);
        antiSpawn.AddComponent<AntiSpawnFollow>(f => f.snake = snake);

        var mainCamera = new GameObject("MainCamera") { Tag = "MainCamera" };
        mainCamera.Transform.Position = PlayCamera;
        mainCamera.Transform.LookAt(HeadStart);
        mainCamera.AddComponent<Camera>(c => { c.Orthographic = false; c.FieldOfView = 45; c.BackgroundColor = SnakeArt.Sky; c.Depth = 1; });
        mainCamera.AddComponent<AudioSource>(a => a.Clip = SnakeSounds.Eat);
        mainCamera.SetActive(false);

        var rig = new GameObject("RotationCamera");
        rig.Transform.Position = TitleCamera;
        rig.AddComponent<RotateAround>(r => r.speed = 2);
        rig.AddComponent<ClipPlayer>();
        rig.AddComponent<AudioSource>(a => { a.Clip = SnakeSounds.TitleMusic; a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.6f; });
        var titleCamera = new GameObject("TitleCamera", rig) { Tag = "MainCamera" };
        var titleView = titleCamera.AddComponent<Camera>(c => { c.Orthographic = false; c.FieldOfView = 45; c.BackgroundColor = SnakeArt.Sky; });
        mainCamera.AddComponent<CameraClearing>(c => c.coveredBy = titleView);
        rig.AddComponent<CameraAnimationSnuke>(c =>
        {
            c.player = head; c.MainCamera = mainCamera; c.MapLevel = map; c.RotationCamera = rig;
            c.Enabled = false;
        });

        var startButton = Interface(rig, trail);
        if (ModuleOptions.Autoplay)
            snake.GameObject.AddComponent<SnakeAutoplay>(a =>
            {
                a.startButton = startButton;
                a.pickupsParent = pickupsParent.Transform;
                a.headHalf = SegmentHalf;
                a.fruitReach = SegmentHalf + Metrics.FRUIT / 2;
                a.bombReach = SegmentHalf + Metrics.OBSTACLE / 2 + 0.03f;
            });
    }

    // ---- the snake ----

    static (PlayerController, Transform, GameObject) Snake(Prefab node)
    {
        var root = new GameObject("Snake");
        var head = new GameObject("Head", root, HeadStart) { Tag = Tags.player };
        var model = new GameObject("Model", head);
        model.Transform.LocalScale = new Vector3(4);
        HeadModel(model);
        var trail = new GameObject("Trail", head);
        trail.AddComponent<ParticleEmitter>(e =>
        {
            e.Burst = 0; e.Rate = 16; e.Looping = true; e.Flat = false; e.Speed = 0.25f; e.Gravity = Vector3.Zero;
            e.Lifetime = 0.45f; e.StartSize = 0.09f; e.EndSize = 0; e.StartColor = SnakeArt.Spark; e.EndColor = SnakeArt.Spark.WithAlpha(0);
        });
        trail.SetActive(false);
        head.AddComponent<Rigidbody3D>();
        head.AddComponent<BoxCollider3D>(b => b.Size = new Vector3(2 * SegmentHalf));
        head.AddComponent<HitSelfCollision>();
        head.AddComponent<SnakeNode>();
        head.AddComponent<SnakeHead>();
        for (int i = 1; i <= 2; i++) BuildNode(new GameObject("Node" + i, root, HeadStart + new Vector3(i * Metrics.SNACK_NODE, 0, 0)), pooled: false);

        var hitEffect = new Prefab("HitEffect", HitEffect);
        var controller = root.AddComponent<PlayerController>(p => { p.stepLength = 0.21f; p.nodeTemplate = node; });
        root.AddComponent<PlayerInput>();
        root.AddComponent<PlayerVFX>(v => v.hitEffect = hitEffect);
        return (controller, head.Transform, trail);
    }

    static Prefab NodeTemplate() => new("SnakeNode", go => BuildNode(go, pooled: true));

    static void BuildNode(GameObject go, bool pooled)
    {
        go.Tag = Tags.node;
        go.AddComponent<BoxCollider3D>(b => b.Size = new Vector3(2 * SegmentHalf));
        go.AddComponent<SnakeNode>();
        if (pooled) go.AddComponent<PooledObject>();
        // Segments face their way along local +x with local +y towards the camera.
        Part(go, PrimitiveMesh.Sphere, SnakeArt.SnakeBody, Vector3.Zero, new Vector3(0.37f, 0.3f, 0.31f));
        Part(go, PrimitiveMesh.Sphere, SnakeArt.SnakeBelly, new Vector3(0, 0.11f, 0), new Vector3(0.2f, 0.1f, 0.11f));
    }

    static void HeadModel(GameObject model)
    {
        // The head looks along local -x, with local +y towards the camera.
        Part(model, PrimitiveMesh.Sphere, SnakeArt.SnakeHead, Vector3.Zero, new Vector3(0.4f, 0.33f, 0.36f));
        Part(model, PrimitiveMesh.Sphere, SnakeArt.SnakeHead, new Vector3(-0.12f, -0.02f, 0), new Vector3(0.2f, 0.2f, 0.24f));
        foreach (float side in new[] { -1f, 1f })
        {
            Part(model, PrimitiveMesh.Sphere, SnakeArt.Eye, new Vector3(-0.06f, 0.12f, side * 0.08f), new Vector3(0.11f));
            Part(model, PrimitiveMesh.Sphere, SnakeArt.Pupil, new Vector3(-0.1f, 0.16f, side * 0.08f), new Vector3(0.055f));
        }
        Part(model, PrimitiveMesh.Cube, SnakeArt.Tongue, new Vector3(-0.25f, 0, 0), new Vector3(0.1f, 0.02f, 0.035f));
    }

    /// <summary>A coloured solid under a parent, with position and size given in world units.</summary>
    static GameObject Part(GameObject parent, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 size, Vector3? euler = null)
    {
        var s = parent.Transform.LossyScale;
        var part = new GameObject(mesh.ToString(), parent, position / s);
        part.Transform.LocalScale = size / s;
        if (euler is { } e) part.Transform.LocalEulerAngles = e;
        part.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Color = color; });
        return part;
    }

    // ---- pickups and effects ----

    static Prefab FruitTemplate() => new("Fruit", go =>
    {
        go.AddComponent<BoxCollider3D>(b => { b.Size = new Vector3(Metrics.FRUIT); b.IsTrigger = true; });
        go.AddComponent<Fruit>();
        // Turned by (-90, 0, 0) when placed: local +z shows as up on the screen, local +y faces the camera.
        var model = new GameObject("Model", go);
        Part(model, PrimitiveMesh.Sphere, SnakeArt.Apple, Vector3.Zero, new Vector3(0.3f));
        Part(model, PrimitiveMesh.Sphere, Color.Hex("#F08080"), new Vector3(-0.05f, 0.08f, 0.06f), new Vector3(0.09f));
        Part(model, PrimitiveMesh.Cylinder, SnakeArt.Stem, new Vector3(0, 0.04f, 0.17f), new Vector3(0.03f, 0.1f, 0.03f), new Vector3(90, 0, 0));
        Part(model, PrimitiveMesh.Sphere, SnakeArt.Leaf, new Vector3(0.06f, 0.05f, 0.2f), new Vector3(0.12f, 0.04f, 0.07f), new Vector3(0, 30, 0));
    });

    static Prefab BombTemplate() => new("Bomb", go =>
    {
        go.AddComponent<BoxCollider3D>(b => { b.Size = new Vector3(Metrics.OBSTACLE); b.IsTrigger = true; });
        go.AddComponent<Bomb>();
        var model = new GameObject("Model", go);
        Part(model, PrimitiveMesh.Sphere, SnakeArt.BombBody, Vector3.Zero, new Vector3(0.3f));
        Part(model, PrimitiveMesh.Sphere, Color.Hex("#6B6B7A"), new Vector3(-0.05f, 0.06f, -0.08f), new Vector3(0.08f));
        Part(model, PrimitiveMesh.Cylinder, SnakeArt.Fuse, new Vector3(0.06f, 0.14f, -0.06f), new Vector3(0.03f, 0.1f, 0.03f), new Vector3(-40, 0, -30));
        var spark = Part(model, PrimitiveMesh.Sphere, SnakeArt.Spark, new Vector3(0.09f, 0.19f, -0.1f), new Vector3(0.07f));
        spark.GetComponent<MeshRenderer>()!.Unlit = true;
    });

    static void HitEffect(GameObject go)
    {
        go.AddComponent<ViewAligned>(v => v.planeZ = PlaneZ);
        go.AddComponent<ParticleEmitter>(e =>
        {
            e.Burst = 70; e.Flat = false; e.Speed = 4.5f; e.SpeedJitter = 0.6f; e.Drag = 3f; e.Gravity = new Vector3(0, -2, 0);
            e.Lifetime = 0.9f; e.StartSize = 0.45f; e.EndSize = 0.05f;
            e.StartColor = Color.Hex("#FFE08A"); e.EndColor = Color.Hex("#E9573F00");
        });
        var flash = new GameObject("Flash", go);
        flash.AddComponent<ParticleEmitter>(e =>
        {
            e.Burst = 12; e.Flat = false; e.Speed = 0.8f; e.Drag = 2f; e.Gravity = Vector3.Zero;
            e.Lifetime = 0.5f; e.StartSize = 1.1f; e.EndSize = 1.6f; e.SortingOrder = 9;
            e.StartColor = Color.Hex("#FFFFFFB0"); e.EndColor = Color.Hex("#FFCE5400");
        });
        go.AddComponent<DestroyDelayedGeneric>(d => d.duration = 1.5f);
    }

    static Prefab Label(string name, string text, float size, Color color, float duration) => new(name, go =>
    {
        go.Transform.LocalScale = new Vector3(0.6f);
        go.AddComponent<ViewAligned>(v => v.planeZ = PlaneZ);
        var label = go.AddComponent<WorldText>(t => { t.Text = text; t.Size = size; t.Color = color; t.OutlineColor = SnakeArt.Ink; t.SortingOrder = 20; });
        var shadeSize = new Vector2(size * (0.62f * text.Length + 0.6f), size * 1.7f);
        var shade = new GameObject("Shade", go).AddComponent<SpriteRenderer>(r => { r.Sprite = SnakeArt.LabelShade(shadeSize); r.SortingOrder = 19; });
        go.AddComponent<ScoreText>(s => { s.aliveDuration = duration; s.text = label; s.sprite = shade; });
        go.AddComponent<DestroyDelayed>();
    });

    // ---- the field and its surroundings ----

    static void Field()
    {
        float w = WorldBorders.RightBorder - WorldBorders.LeftBorder, h = WorldBorders.TopBorder - WorldBorders.BottomBorder;
        var field = new GameObject("Field");
        Box(field, "Lawn", SnakeArt.Field, new Vector3(FieldCentre.X, 0, PlaneZ + 0.2f), new Vector3(w, h, 0.1f));
        for (float x = WorldBorders.LeftBorder + 0.5f; x < WorldBorders.RightBorder; x += 2)
            Box(field, "Stripe", SnakeArt.FieldLight, new Vector3(x + 0.5f, 0, PlaneZ + 0.149f), new Vector3(1, h, 0.002f));

        const float t = 0.36f, depth = 0.6f;
        float cx = FieldCentre.X;
        WallAt(field, new Vector3(WorldBorders.LeftBorder - t / 2, 0, PlaneZ), new Vector3(t, h + 2 * t, depth));
        WallAt(field, new Vector3(WorldBorders.RightBorder + t / 2, 0, PlaneZ), new Vector3(t, h + 2 * t, depth));
        WallAt(field, new Vector3(cx, WorldBorders.TopBorder + t / 2, PlaneZ), new Vector3(w, t, depth));
        WallAt(field, new Vector3(cx, WorldBorders.BottomBorder - t / 2, PlaneZ), new Vector3(w, t, depth));
    }

    static void WallAt(GameObject parent, Vector3 centre, Vector3 size)
    {
        var wall = Box(parent, "Wall", SnakeArt.WallStone, centre, size);
        wall.Tag = Tags.wall;
        wall.AddComponent<BoxCollider3D>(b => b.IsTrigger = true);
        wall.AddComponent<Wall>();
        var cap = new GameObject("Cap", wall, new Vector3(0, 0, -0.5f));
        cap.Transform.LocalScale = new Vector3(1.04f, 1.04f, 0.15f);
        cap.AddComponent<MeshRenderer>(r => r.Color = SnakeArt.WallCap);
    }

    static GameObject Box(GameObject parent, string name, Color color, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, parent, centre);
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>(r => r.Color = color);
        return go;
    }

    static GameObject Map()
    {
        var map = new GameObject("Map", null, MapPosition);
        map.Transform.LocalScale = new Vector3(MapScale);
        map.AddComponent<LevelScale>(l => l.Enabled = false);
        Decor(map, PrimitiveMesh.Cube, SnakeArt.Meadow, MapPosition, new Vector3(44, 30, 0.2f));
        var random = new System.Random(5);
        for (int i = 0; i < 46; i++)
        {
            // Trees on a ring around the field, kept off the play area and the wall.
            double a = i / 46.0 * Math.Tau;
            float x = FieldCentre.X + (float)Math.Cos(a) * (7.6f + (float)random.NextDouble() * 3.5f);
            float y = (float)Math.Sin(a) * (4.7f + (float)random.NextDouble() * 2.5f);
            if (i % 3 == 0) Rock(map, new Vector3(x, y, PlaneZ + 0.2f), 0.3f + (float)random.NextDouble() * 0.3f);
            else Tree(map, new Vector3(x, y, PlaneZ + 0.3f), 0.7f + (float)random.NextDouble() * 0.5f);
        }
        for (int i = 0; i < 30; i++)
        {
            float x = FieldCentre.X + ((float)random.NextDouble() * 2 - 1) * 10;
            float y = ((float)random.NextDouble() * 2 - 1) * 5.5f;
            if (MathF.Abs(x - FieldCentre.X) < 6.1f && MathF.Abs(y) < 3.9f) continue;
            Decor(map, PrimitiveMesh.Sphere, i % 2 == 0 ? SnakeArt.Flower : Color.Hex("#F5F5F5"), new Vector3(x, y, PlaneZ + 0.45f), new Vector3(0.12f));
        }
        return map;
    }

    static void Tree(GameObject map, Vector3 at, float size)
    {
        Decor(map, PrimitiveMesh.Cylinder, SnakeArt.TreeTrunk, at - new Vector3(0, 0, size * 0.4f), new Vector3(0.18f, size * 0.8f, 0.18f) * size, new Vector3(90, 0, 0));
        Decor(map, PrimitiveMesh.Sphere, SnakeArt.TreeCrown, at - new Vector3(0, 0, size * 0.95f), new Vector3(size));
        Decor(map, PrimitiveMesh.Sphere, SnakeArt.TreeCrownLight, at - new Vector3(0.15f * size, -0.15f * size, size * 1.25f), new Vector3(size * 0.55f));
    }

    static void Rock(GameObject map, Vector3 at, float size)
        => Decor(map, PrimitiveMesh.Sphere, SnakeArt.Rock, at - new Vector3(0, 0, size * 0.3f), new Vector3(size * 1.3f, size, size * 0.8f));

    /// <summary>A solid under the map, given in world units at the map's starting scale, so that the map's
    /// widening spreads the surroundings out.</summary>
    static void Decor(GameObject map, PrimitiveMesh mesh, Color color, Vector3 world, Vector3 size, Vector3? euler = null)
    {
        var go = new GameObject(mesh.ToString(), map, (world - MapPosition) / MapScale);
        go.Transform.LocalScale = size / MapScale;
        if (euler is { } e) go.Transform.LocalEulerAngles = e;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Color = color; });
    }

    // ---- the screen interface ----

    static UIButton Interface(GameObject rig, GameObject trail)
    {
        var canvas = new GameObject("Canvas");
        var frame = canvas.AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1920, 1080));
        // Under the HUD, so the pause button stays bright and clear of the veil.
        var pausedNotice = PausedNotice(canvas, frame);

        var hudRoot = new GameObject("HUD", canvas, new Vector3(0, HudHidden, 0));
        var hudAnim = hudRoot.AddComponent<Animator>();
        hudAnim.OnTrigger("SlideIn", () => Tweens.LocalMove(hudRoot.Transform, Vector3.Zero, 0.45f).SetEase(Ease.OutBack))
               .OnTrigger("SlideOut", () => Tweens.LocalMove(hudRoot.Transform, new Vector3(0, HudHidden, 0), 0.35f).SetEase(Ease.InQuad));
        var current = ScoreBadge(hudRoot, "CurrentScore", "Punti", new Vector3(-700, 468, 0), "0");
        var best = ScoreBadge(hudRoot, "BestScore", "Record", new Vector3(300, 468, 0), "0");
        var hud = hudRoot.AddComponent<HUD>(h => { h.currentScoreText = current; h.bestScoreText = best; });

        var music = Image(hudRoot, "MusicButton", SnakeArt.MusicOnIcon, new Vector3(690, 468, 0), new Vector2(112, 112));
        var controls = music.AddComponent<SoundControls>(s => { s.musicOnIcon = SnakeArt.MusicOnIcon; s.musicOffIcon = SnakeArt.MusicOffIcon; });
        controls.icon = music.GetComponent<UIImage>();
        music.AddComponent<UIButton>().Clicked += controls.ToggleMusic;

        var pause = Image(hudRoot, "PauseButton", SnakeArt.PauseIcon, new Vector3(840, 468, 0), new Vector2(112, 112));
        var pauseIcon = pause.AddComponent<PauseButton>(p => { p.pauseIcon = SnakeArt.PauseIcon; p.playIcon = SnakeArt.PlayIcon; });
        var pauseButton = pause.AddComponent<UIButton>();
        pauseButton.Clicked += hud.OnPause;
        pauseButton.Clicked += pauseIcon.OnPause;
        pause.AddComponent<KeyboardButton>(k => { k.button = pauseButton; k.keys = new[] { Key.P, Key.Escape }; });
        hudRoot.AddComponent<PauseOverlay>(o => o.notice = pausedNotice);

        var panel = new GameObject("TitlePanel", canvas);
        var panelAnim = panel.AddComponent<Animator>();
        panelAnim.OnTrigger("SlideOut", () => Tweens.LocalMove(panel.Transform, new Vector3(0, -2600, 0), 0.6f).SetEase(Ease.InBack))
                 .OnTrigger("SlideIn", () => Tweens.LocalMove(panel.Transform, Vector3.Zero, 0.5f).SetEase(Ease.OutBack));
        var title = panel.AddComponent<TitlePanel>(t => { t.hudScript = hud; t.player = trail; t.RotationCamera = rig; });

        var startGroup = new GameObject("StartGroup", panel);
        var button = Image(startGroup, "StartButton", SnakeArt.Button, new Vector3(0, -300, 0), new Vector2(480, 160));
        var start = button.AddComponent<UIButton>();
        start.Clicked += title.BtnStart;
        button.AddComponent<KeyboardButton>(k => { k.button = start; k.keys = new[] { Key.Space, Key.Enter }; });
        Text(button, "Label", "GIOCA", new Vector3(0, 8, 0), 78, SnakeArt.Cream, new Vector2(460, 120));
        Tweens.Scale(button.Transform, new Vector3(1.06f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Text(startGroup, "Hint", "Scorri sullo schermo o usa le frecce (o WASD) per guidare il serpente", new Vector3(0, -430, 0), 40, SnakeArt.Cream, new Vector2(1500, 60));

        Text(panel, "Title", "SNUKE", new Vector3(0, 330, 0), 210, SnakeArt.Gold, new Vector2(1400, 240));
        Text(panel, "Subtitle", "Mangia la frutta, evita muri e bombe!", new Vector3(0, 190, 0), 56, SnakeArt.Cream, new Vector2(1500, 80));
        int stored = PlayerSettings.GetBestScore();
        if (stored > 0) Text(panel, "Record", "Record: " + stored, new Vector3(0, -175, 0), 52, SnakeArt.Gold, new Vector2(800, 70));
        GameOver(canvas);
        return start;
    }

    static void GameOver(GameObject canvas)
    {
        // Large enough to cover the window in both orientations.
        var curtain = Image(canvas, "Curtain", SnakeArt.Curtain, Vector3.Zero, new Vector2(6000, 6000));
        var banner = Image(canvas, "GameOverBanner", SnakeArt.Panel, new Vector3(0, 60, 0), new Vector2(900, 420));
        Text(banner, "Title", "Fine partita!", new Vector3(0, 70, 0), 110, SnakeArt.Gold, new Vector2(860, 140));
        var score = Text(banner, "Score", "", new Vector3(0, -75, 0), 72, SnakeArt.Cream, new Vector2(860, 100));
        canvas.AddComponent<GameOverCurtain>(c => { c.banner = banner; c.bannerScore = score; c.curtain = curtain.GetComponent<UIImage>(); });
    }

    const float HudHidden = 320;

    static UIText ScoreBadge(GameObject parent, string name, string caption, Vector3 at, string value)
    {
        var badge = Image(parent, name, SnakeArt.Badge, at, new Vector2(420, 120));
        Text(badge, "Caption", caption, new Vector3(-95, 0, 0), 40, SnakeArt.Cream, new Vector2(200, 60));
        return Text(badge, "Value", value, new Vector3(85, 0, 0), 64, SnakeArt.Gold, new Vector2(230, 80));
    }

    static GameObject PausedNotice(GameObject canvas, Canvas frame)
    {
        var notice = new GameObject("PausedNotice", canvas);
        var veil = Image(notice, "Veil", SnakeArt.Veil, Vector3.Zero, new Vector2(1920, 1080)).GetComponent<UIImage>();
        veil.RaycastTarget = false;
        veil.GameObject.AddComponent<FillVisibleArea>(f => { f.canvas = frame; f.image = veil; });
        Text(notice, "Label", "Pausa", Vector3.Zero, 150, SnakeArt.Cream, new Vector2(900, 200));
        notice.SetActive(false);
        return notice;
    }

    static GameObject Image(GameObject parent, string name, Sprite sprite, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name, parent, at);
        go.AddComponent<UIImage>(i => { i.Sprite = sprite; i.Size = size; });
        return go;
    }

    static UIText Text(GameObject parent, string name, string text, Vector3 at, float fontSize, Color color, Vector2 box)
    {
        var go = new GameObject(name, parent, at);
        return go.AddComponent<UIText>(t =>
        {
            t.Text = text; t.FontSize = fontSize; t.Color = color; t.Size = box; t.OutlineColor = SnakeArt.Ink;
            t.ShadowColor = SnakeArt.Ink.WithAlpha(0.5f);
        });
    }
}
