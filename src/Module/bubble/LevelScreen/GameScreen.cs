/*
 * Builds the bubble level's playfield and runs its life from set-up to the move to the quiz. Start
 * measures a tile, fills the pools and calls InitializeLevel, which loads the level data, lays out
 * the grid and passes it to GameLogic and GameScroll. The lists of cell positions and leaves are
 * shared with GameScroll by reference, so they are cleared and refilled but not replaced. Shooting
 * depends on the input lock and the open popups together. Each ending records its result through
 * LevelHandOver, here or in the popup it opens, and the route to the quiz follows.
 */
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Bubbles.LevelScreen;

/// <summary>
/// The bubble level's screen: sets up the level named by the playthrough, lays the grid out and frames it, owns
/// the input lock and the popups (through its popup host), and hands the level's result to the quiz when it ends.
/// </summary>
public sealed class GameScreen : Component, IGameScreen, ILevelScreen
{
    public const string LevelGoalsPopup = "Popups/LevelGoalsPopup";
    public const string PausePopup = "Popups/PausePopup";
    public const string OutOfBubblesPopupPath = "Popups/OutOfBubblesPopup";
    public const string OilLostPopupPath = "Popups/OilLostPopup";
    public const string LevelWonPopupPath = "Popups/LevelWonPopup";
    public const string BuyCoinsPopup = "Popups/BuyCoinsPopup";
    public const float QuizDelay = 3f;
    public const float TopLineOffset = 0.6f;
    public const float CameraMargin = 1.02f;

    public static GameScreen instance { get => Only<GameScreen>.Value; set => Only<GameScreen>.Value = value; }

    public BaseScreen PopupHost;
    /// <summary>
    /// The popup host's own stack, not a copy, so its count follows each popup opened or closed
    /// there.
    /// </summary>
    public Stack<GameObject> CurrentPopups => PopupHost.CurrentPopups;

    public int LoadedLvl { get; set; }
    public Level level;
    public LevelInfo levelInfo;
    /// <summary>
    /// World position of each cell as [row][column], with row 0 at the top. GameScroll holds this
    /// same list and shifts its entries as the grid moves.
    /// </summary>
    public readonly List<List<Vector2>> tilePositions = new();
    /// <summary>
    /// World units. The totals span the whole grid with the tile multipliers applied, so they
    /// differ from tile size times count whenever a multiplier is not 1.
    /// </summary>
    public float tileWidth, tileHeight, totalWidth, totalHeight;
    public GameObject topLine;
    /// <summary>
    /// Indexed by column, with null where the top row had no bubble; empty when the level has no
    /// leaf goal.
    /// </summary>
    public readonly List<Leaf> leaves = new();
    /// <summary>
    /// UnlockInput is the guarded way to clear this; code that writes it directly has to check for
    /// running chains itself, as GameScroll.UpdateScroll does.
    /// </summary>
    public bool IsInputLocked;
    bool IGameScreen.IsInputLocked => IsInputLocked;
    public UIText LevelText;
    public SpriteRenderer BackgroundImage;
    public GameObject TopCanvas;
    public GameObject TutorialLevel;
    public Prefab TopLineTemplate;
    public Prefab LevelCompletedAnimationTemplate;
    public GameObject levelCompletedAnimation;
    public GameLogic GameLogic;
    GameLogic ILevelScreen.GameLogic => GameLogic;
    public GameScroll GameScroll;
    public Shooter Shooter;
    Shooter ILevelScreen.Shooter => Shooter;
    public PlayerBubbles PlayerBubbles;
    public BubbleFactory BubbleFactory;
    public BubblePool BubblePool;
    public FxPool FxPool;
    public GameObject ScoreTextPool;
    public GameConfiguration GameConfig;
    public move Collector;
    public ISoundPlayer Sounds;
    public GameUi GameUi;
    public LevelGoalsWidget LevelGoalsWidget;
    public InGameBoostersWidget inGameBoostersWidget;
    public CheckForFreeLives FreeLivesChecker;
    public Func<int, Sprite> Backgrounds;

    protected override void Awake() => StaticClass.isBubbleOil = true;

    protected override void Start()
    {
        instance = this;
        SoundPlayer.Initialize();
        // The tile size comes first because the grid's spacing, the camera's size and the
        // shooter's set-up are all worked out from it.
        MeasureTile();
        InitializePools();
        InitializeLevel();
        // Null means LoadLevel has already recorded a loss and asked for the next route, so there
        // are no goals to show.
        if (levelInfo == null) return;
        if (BackgroundImage != null && Backgrounds != null) BackgroundImage.Sprite = Backgrounds(levelInfo.Number);
        inGameBoostersWidget?.Initialize(this, PlayerBubbles, levelInfo);
        OpenPopup(LevelGoalsPopup, popup => popup.GetComponent<Menus.LevelGoalsPopup>()?.SetGoals(levelInfo));
    }

    void MeasureTile()
    {
        // The rendered bounds of one black bubble set the spacing for every cell. The bubble is
        // borrowed only for the measurement and goes straight back to its pool.
        var pool = BubblePool.GetColorBubblePool(ColorBubbleType.Black);
        var probe = pool.GetObject();
        var size = probe.GetComponentInChildren<SpriteRenderer>(true).Bounds.Size;
        (tileWidth, tileHeight) = (size.X, size.Y);
        pool.ReturnObject(probe);
    }

    void InitializePools()
    {
        foreach (var pool in PoolsUnder()) pool.Initialize();
    }

    IEnumerable<ObjectPool> PoolsUnder()
    {
        // Roots that are not set are skipped, and inactive pools are included. Start and restart
        // both use this list, so a pool placed under one of these roots gets both Initialize and
        // Reset.
        foreach (var root in new[] { BubblePool?.GameObject, FxPool?.GameObject, ScoreTextPool })
            if (root != null)
                foreach (var pool in root.GetComponentsInChildren<ObjectPool>(true)) yield return pool;
    }

    public void InitializeLevel()
    {
        // The order matters. The factory is prepared before CreateLevel asks it for bubbles, and
        // CreateLevel works out the totals, positions and top line that the SetGameInfo calls pass
        // on. GameScroll also reads the lowest row at once, so the grid must be filled by then.
        LoadLevel(StaticClass.Level);
        if (levelInfo == null) return;
        BubbleFactory.PreLevelInitialize(levelInfo);
        CreateLevel();
        BubbleFactory.PostLevelInitialize(level);
        Shooter.Initialize(tileHeight);
        GameUi?.ScoreWidget.Fill(levelInfo.Star1Score, levelInfo.Star2Score, levelInfo.Star3Score);
        LevelGoalsWidget?.Initialize(levelInfo.Goals, BubbleFactory.RandomizedColorBubbleTemplates);
        PlayerBubbles.Initialize(levelInfo);
        GameLogic.SetGameInfo(level, levelInfo, tileWidth, tileHeight, totalWidth, totalHeight, tilePositions, leaves);
        GameScroll.SetGameInfo(level, tileHeight, tilePositions, topLine, leaves);
    }

    public void LoadLevel(int levelNum)
    {
        Game.Log.Debug("lvl harcodato, le animazioni le ho testate al livello 34");
        // Only level 1 clears the score, so a later level in the chain starts with what is already
        // there.
        if (levelNum == 1) StaticClass.Score = 0;
        LoadedLvl = levelNum;
        if (LevelText != null) LevelText.Text = TextTable.Fill(Texts.Now.Level, levelNum);
        levelInfo = FileUtils.LoadLevel(levelNum);
        if (levelInfo == null)
        {
            // Without its level the screen could never end; the playthrough goes on to the quiz and the report.
            Game.Log.Warn($"bubble level {levelNum} could not be set up: the playthrough goes on to the quiz");
            LevelHandOver.Lost();
            Route.LoadAfter(SceneNames.Bubble);
            return;
        }
        // PanelFor returns -1 for a level without a tutorial. Time stays at zero until the
        // tutorial's Close sets it back to 1.
        if (TutorialManager.PanelFor(levelNum) >= 0 && TutorialLevel != null)
        {
            Game.Time.TimeScale = 0;
            // Set before the overlay is activated, because its Start reads this number to choose
            // the panel.
            TutorialLevel.GetComponent<TutorialManager>().TutorialLevel = levelNum;
            TutorialLevel.SetActive(true);
        }
        level = new Level(levelInfo.Rows, levelInfo.Columns);
    }

    public void CreateLevel()
    {
        tilePositions.Clear();
        for (int r = 0; r < levelInfo.Rows; r++)
        {
            // Odd rows hold one cell fewer and start half a tile to the right, so their bubbles
            // sit between those of the row above. With 11 columns, rows 0, 1 and 2 have 11, 10 and
            // 11 cells.
            int slots = r % 2 == 0 ? levelInfo.Columns : levelInfo.Columns - 1;
            var row = new List<Vector2>(slots);
            for (int c = 0; c < slots; c++)
                row.Add(new Vector2((r % 2 == 1 ? 0.5f * tileWidth : 0) + tileWidth * c * GameplayConstants.TileWidthMultiplier,
                    tileHeight * -r * GameplayConstants.TileHeightMultiplier));
            tilePositions.Add(row);
        }
        totalWidth = tileWidth * levelInfo.Columns * GameplayConstants.TileWidthMultiplier;
        totalHeight = tileHeight * levelInfo.Rows * GameplayConstants.TileHeightMultiplier;
        // The orthographic size is half the visible height, so the wanted width is multiplied by
        // height over width and halved. For a field 10 wide on a screen twice as tall as wide,
        // where the screen's own ratio is the larger, 10 * 1.02 * 2 * 0.5 gives 10.2: a view 20.4
        // high and 10.2 wide, which leaves the 2 % margin.
        var cam = Camera.Main;
        // A screen squarer than 9:16 frames the field as 9:16 does, with room beside it: as much height to aim in.
        cam.OrthographicSize = totalWidth * CameraMargin * MathF.Max(cam.PixelHeight / (float)cam.PixelWidth, PlayField.TallestShape) * 0.5f;
        // Read only after the camera's size is set, since the conversion to world units depends on
        // it.
        float refY = cam.ScreenToWorldPoint(new Vector3(0, GameplayConstants.BottomPivotHeight * cam.PixelHeight, 0)).Y;
        // Centres the grid on x = 0 and stands it on the bottom pivot. With three columns one unit
        // apart, x runs -1, 0, 1. Row 0 lands at refY + totalHeight, and the last row one row's
        // pitch above refY.
        foreach (var row in tilePositions)
            for (int c = 0; c < row.Count; c++)
                row[c] = new Vector2(row[c].X - 0.5f * totalWidth + 0.5f * GameplayConstants.TileWidthMultiplier * tileWidth, row[c].Y + refY + totalHeight);
        for (int r = 0; r < tilePositions.Count; r++)
            for (int c = 0; c < tilePositions[r].Count; c++)
            {
                // Level data may have fewer rows or cells than the grid; a missing entry reaches
                // the factory as null. When the factory returns no bubble, the cell stays empty.
                var tile = r < levelInfo.Tiles.Count && c < levelInfo.Tiles[r].Tiles.Count ? levelInfo.Tiles[r].Tiles[c] : null;
                var go = BubbleFactory.CreateBubble(tile);
                if (go == null) continue;
                go.Transform.Position = new Vector3(tilePositions[r][c], 0);
                var bubble = go.GetComponent<Bubble>();
                level.Tiles[r][c] = bubble;
                // The bubble carries its own cell, which must match its place in level.Tiles.
                bubble.Row = r;
                bubble.Column = c;
            }
        // Both read the top row's height from its bubbles, so they come after the grid is filled.
        DrawTopLine();
        DrawTopLeaves();
    }

    public float GetTopRowHeight()
    {
        // The bubbles of a row share one height, so the first one found is enough. An empty row
        // gives 0.
        foreach (var bubble in level.Tiles[0])
            if (bubble != null) return bubble.Transform.Position.Y;
        return 0;
    }

    public void DrawTopLine()
    {
        topLine = TopLineTemplate.Instantiate();
        var p = topLine.Transform.Position;
        topLine.Transform.Position = new Vector3(p.X, GetTopRowHeight() + tileHeight * TopLineOffset, p.Z);
    }

    public void DrawTopLeaves()
    {
        // Without a leaf goal the list stays empty, and GameScroll's loops over it do nothing.
        if (!levelInfo.Goals.Exists(g => g is CollectLeavesGoal)) return;
        float topY = GetTopRowHeight();
        for (int c = 0; c < levelInfo.Columns; c++)
        {
            if (level.Tiles[0][c] == null)
            {
                // The null holds the column's place, so that an index in leaves still equals the
                // column.
                leaves.Add(null);
                continue;
            }
            var leaf = BubblePool.LeafPool.GetObject().GetComponent<Leaf>();
            leaf.FxPool = FxPool;
            leaf.Transform.Position = new Vector3(tilePositions[0][c].X, topY + tileHeight, 0);
            leaves.Add(leaf);
        }
    }

    /// <summary>
    /// The popup opens a frame later, and onOpened runs just before it is pushed on CurrentPopups.
    /// Right after this call the stack's count has not changed yet.
    /// </summary>
    public void OpenPopup(string popupName, Action<GameObject> onOpened = null) => PopupHost.OpenPopup(popupName, onOpened);

    public bool CanPlayerShoot()
        => PlayerBubbles.HasBubblesLeftToShoot && !IsInputLocked && GameLogic.GameStarted && CurrentPopups.Count == 0;

    public void LockInput() => IsInputLocked = true;

    /// <summary>
    /// A request rather than a command: it does nothing while a booster or void chain runs, so
    /// input stays locked until a later call finds both finished.
    /// </summary>
    public void UnlockInput()
    {
        if (GameLogic.IsChainingBoosters || GameLogic.IsChainingVoids) return;
        IsInputLocked = false;
    }

    public void MoveNeighbours(Bubble shotColorBubble, int row, float strength) => ImpactShake.MoveNeighbours(level, shotColorBubble, row, strength);

    public Sequence? ShakeBubble(Bubble bubble, Vector2 offsetDir, float strength) => ImpactShake.ShakeBubble(bubble, offsetDir, strength);

    public void OnPauseButtonPressed()
    {
        if (PlayerBubbles.IsPlayingEndGameSequence()) return;
        // Locks at once, because the popup does not count in CurrentPopups until the next frame
        // and a shot could slip in before it.
        LockInput();
        OpenPopup(PausePopup);
    }

    public void ApplyBooster(PurchasableBoosterBubbleType boosterBubbleType)
    {
        // Super aim changes the shooter itself, while the other three become a bubble to shoot.
        // Any other value is ignored.
        switch (boosterBubbleType)
        {
            case PurchasableBoosterBubbleType.SuperAim: Shooter.ApplySuperAim(); break;
            case PurchasableBoosterBubbleType.RainbowBubble:
            case PurchasableBoosterBubbleType.HorizontalBomb:
            case PurchasableBoosterBubbleType.CircleBomb: PlayerBubbles.CreatePurchasableBoosterBubble(boosterBubbleType); break;
        }
    }

    public void OpenCoinsPopup() => OpenPopup(BuyCoinsPopup);

    public void CloseTopCanvas() => TopCanvas?.SetActive(false);

    public void OnGameContinued()
    {
        CloseTopCanvas();
        UnlockInput();
    }

    /// <summary>
    /// Clears what the last run left but builds nothing. GameScroll sees the emptied lists too,
    /// since it holds the same ones.
    /// </summary>
    public void OnGameRestarted()
    {
        foreach (var cover in Game.Runtime.FindObjectsOfType<BubbleCover>()) cover.GetComponent<PooledObject>()?.Pool.ReturnObject(cover.GameObject);
        foreach (var pool in PoolsUnder()) pool.Reset();
        if (topLine != null) Game.Destroy(topLine);
        GameLogic.Reset();
        // A grid pinned in the last run would otherwise stay pinned, and UpdateScroll would return
        // before moving it.
        GameScroll.isScrollDisabled = false;
        leaves.Clear();
        tilePositions.Clear();
        LevelGoalsWidget?.Reset();
        BubbleFactory.Reset();
    }

    public void PenalizePlayer() => FreeLivesChecker?.RemoveLife();

    public void LeaveLevel()
    {
        Game.Time.TimeScale = 1;
        LevelHandOver.Left(GameLogic, LoadedLvl);
    }

    public void OpenLevelCompletedAnimation()
    {
        if (LevelCompletedAnimationTemplate == null) return;
        levelCompletedAnimation = LevelCompletedAnimationTemplate.Instantiate(PopupHost.Canvas?.Transform);
        Sounds?.PlaySoundFx("LevelComplete");
    }

    public void OpenWinPopup() => StartCoroutine(OpenWinPopupAsync());

    public IEnumerator OpenWinPopupAsync()
    {
        // Compares for equality, so a level where both sides are zero also passes as all caught.
        bool allOilCaught = GameLogic.ActiveOilBubble == Collector.OilCollected;
        if (allOilCaught) Sounds?.PlaySoundFx("Win");
        // The result is recorded before the wait, so it does not depend on the popup or the delay
        // below.
        LevelHandOver.Won(GameLogic, LoadedLvl, allOilCaught);
        // A missed drop only suppresses the popup; the wait and the move to the quiz happen either
        // way.
        if (!GameLogic.dropMiss && levelInfo != null)
        {
            int score = GameLogic.GetScore();
            int stars = LevelWonPopup.StarsFor(score, levelInfo.Star1Score, levelInfo.Star2Score, levelInfo.Star3Score);
            OpenPopup(LevelWonPopupPath, popup => popup.GetComponent<LevelWonPopup>()?.Show(stars, score));
        }
        yield return Wait.Seconds(QuizDelay);
        Route.LoadAfter(SceneNames.Bubble);
    }

    public void OpenOutOfBubblesPopupAsync()
    {
        Sounds?.PlaySoundFx("Lose");
        StartCoroutine(OpenOutOfBubblesPopup());
    }

    IEnumerator OpenOutOfBubblesPopup()
    {
        yield return Wait.Seconds(GameplayConstants.OutOfBubblesPopupDelay);
        // The popup records the loss in its own Awake and times the move to the quiz, so nothing
        // here routes. It needs this screen to add the score and to continue after a purchase.
        OpenPopup(OutOfBubblesPopupPath, popup => popup.GetComponent<OutOfBubblesPopup>()?.SetInfo(this));
    }

    public void OpenOilLostPopupAsync() => StartCoroutine(OpenOilLostPopup());

    IEnumerator OpenOilLostPopup()
    {
        yield return Wait.Seconds(GameplayConstants.OutOfBubblesPopupDelay);
        OpenPopup(OilLostPopupPath, popup => popup.GetComponent<OilLostPopup>()?.SetInfo(this));
    }
}
