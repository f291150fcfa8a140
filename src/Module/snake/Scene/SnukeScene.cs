/*
 * Assembles the whole snake scene in code. Build creates the managers first, then the templates
 * and their pool, the field, the snake, two cameras and the interface, passing references along
 * through the component initialisers. It starts in the title view: the play camera is inactive and
 * the camera flight disabled, while the title camera hangs on the turning rig. Interface wires the
 * HUD, title and pause screen together and gives back the start button, which the optional
 * autoplay needs.
 */
using EcoArcade.Module.Flow;
using System.Runtime.CompilerServices;
using EcoArcade.Module.Snake.Pooling;

namespace EcoArcade.Module.Snake;

/// <summary>The snake game: a lit field with a border wall seen by a perspective camera, a title view whose camera
/// rig turns slowly and flies to the play view, and the HUD; the pieces are built in the files beside this one.</summary>
public static class SnukeScene
{
    public const string Name = SceneNames.Snake;

    /// <summary>While the screen before the game shows: makes the HUD's and title's pictures for the renderer to
    /// paint aside, so that the game's first frame waits for none.</summary>
    public static void PrepareAhead() => RuntimeHelpers.RunClassConstructor(typeof(SnakeArt).TypeHandle);

    public static void Build()
    {
        // ScoreManagerSnuke.Awake subscribes to events of GameManager.Instance, so this object has
        // to come before the score manager.
        var hub = new GameObject("GameManager");
        hub.AddComponent<AudioSource>(a => a.Clip = SnakeSounds.Start);
        hub.AddComponent<GameManager>();

        // The order is fixed by ScoreManagerSnuke.ScoringTextResolution, which picks by index: 0
        // to 3 for 5, 10, 20 and 500 points, 4 for the new record.
        var scoreTemplates = new[]
        {
            PickupModels.Label("ScorePopup5", TextTable.Fill(Texts.Now.PlusPoints, 5), 0.4f, SnakeArt.Cream, 0.6f), PickupModels.Label("ScorePopup10", TextTable.Fill(Texts.Now.PlusPoints, 10), 0.4f, SnakeArt.Cream, 0.6f),
            PickupModels.Label("ScorePopup20", TextTable.Fill(Texts.Now.PlusPoints, 20), 0.4f, SnakeArt.Cream, 0.6f), PickupModels.Label("ScorePopup500", TextTable.Fill(Texts.Now.PlusPoints, 500), 0.52f, SnakeArt.Gold, 0.6f),
            PickupModels.Label("NewBestPopup", Texts.Now.NewBest, 0.5f, SnakeArt.Accent, 1.2f),
        };
        new GameObject("ScoreManager").AddComponent<ScoreManagerSnuke>(s => s.scoreTemplates = scoreTemplates);

        var sound = new GameObject("SoundManager");
        sound.AddComponent<AudioSource>();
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

        // These same prefab objects go to the pool and to the snake or the spawner. The pool
        // recognises a template it has registered, so building a second one for a user would
        // bypass reuse.
        var node = SnakeModels.NodeTemplate();
        var fruit = PickupModels.FruitTemplate();
        var bomb = PickupModels.BombTemplate();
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

        var map = SnukeField.Map();
        SnukeField.Field();

        // The snake takes the node template for its further segments; its head steers the camera
        // flight and its trail goes to the title panel.
        var (snake, head, trail) = SnakeModels.Snake(node);
        difficulty.playerController = snake;
        var antiSpawn = new GameObject("AntiSpawnCollider");
        antiSpawn.AddComponent<BoxCollider3D>(b => b.IsTrigger = true);
        antiSpawn.AddComponent<AntiSpawnFollow>(f => f.snake = snake);

        var mainCamera = new GameObject("MainCamera") { Tag = "MainCamera" };
        mainCamera.Transform.Position = SnukeSpace.PlayCamera;
        // The aim is worked out from the current position, so the position has to be set first.
        mainCamera.Transform.LookAt(SnukeSpace.HeadStart);
        mainCamera.AddComponent<Camera>(c => { c.Orthographic = false; c.FieldOfView = 45; c.BackgroundColor = SnakeArt.Sky; c.Depth = 1; SnukeSpace.Clip(c); });
        mainCamera.AddComponent<FieldInView>();
        mainCamera.AddComponent<AudioSource>(a => a.Clip = SnakeSounds.Eat);
        // Only the title camera is active at the start; the flight component holds this one as
        // MainCamera.
        mainCamera.SetActive(false);

        var rig = new GameObject("RotationCamera");
        // The rig shares the head's starting x and y and stands 17 in front of the play plane, at
        // z -7.75, so its turn about z spins the picture around the head.
        rig.Transform.Position = SnukeSpace.TitleCamera;
        rig.AddComponent<RotateAround>(r => r.speed = 2);
        rig.AddComponent<ClipPlayer>();
        // The stored music switch holds for the title as for the game.
        rig.AddComponent<AudioSource>(a => { a.Clip = SnakeSounds.TitleMusic; a.Loop = true; a.PlayOnAwake = PlayerSettings.GetMusicState() == 0; });
        var titleCamera = new GameObject("SnukeSpace.TitleCamera", rig) { Tag = "MainCamera" };
        var titleView = titleCamera.AddComponent<Camera>(c => { c.Orthographic = false; c.FieldOfView = 45; c.BackgroundColor = SnakeArt.Sky; SnukeSpace.Clip(c); });
        titleCamera.AddComponent<FieldInView>();
        mainCamera.AddComponent<CameraClearing>(c => c.coveredBy = titleView);
        rig.AddComponent<CameraAnimationSnuke>(c =>
        {
            c.player = head; c.MainCamera = mainCamera; c.MapLevel = map; c.RotationCamera = rig;
            // Left on, the flight would run during the title.
            c.Enabled = false;
        });

        var startButton = Interface(rig, trail);
        if (AutoplaySwitch.On)
            snake.GameObject.AddComponent<SnakeAutoplay>(a =>
            {
                a.startButton = startButton;
                a.pickupsParent = pickupsParent.Transform;
                a.headHalf = SnukeSpace.SegmentHalf;
                // Reach is the centre distance at which two boxes touch along an axis: half the
                // head, 0.13, plus half the pickup. Bombs get 0.03 more as a margin.
                a.fruitReach = SnukeSpace.SegmentHalf + Metrics.FRUIT / 2;
                a.bombReach = SnukeSpace.SegmentHalf + Metrics.OBSTACLE / 2 + 0.03f;
            });
    }

    static UIButton Interface(GameObject rig, GameObject trail)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1920, 1080));
        // The HUD comes first because the title panel needs it, and the pause screen needs the
        // HUD's button and icon.
        var (hud, pauseButton, pauseIcon) = SnukeHudBuilder.Build(canvas);
        var start = SnukeTitleBuilder.Build(canvas, hud, rig, trail);
        canvas.AddComponent<SnakeEnding>();
        // Last, so it covers the rest.
        SnukePauseBuilder.Build(canvas, pauseButton, pauseIcon);
        return start;
    }
}
