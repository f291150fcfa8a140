/*
 * Holds the state that the landing and shot steps work on: the grid, its layout, the last shot and
 * the flags of the running turn. SetGameInfo must supply the grid and positions before a shot
 * lands, as the landing code reads them without a null check. The launcher, screen, scroll and
 * sound are reached through public interface fields that are assigned from outside. Start counts
 * the oil drops and reserves room for routines and tweens.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The rules of a bubble level: where a shot settles, what it destroys and in which order, what falls,
/// what it scores, and when the level is won or lost.</summary>
public partial class GameLogic : Component, IShotBlock, IBubbleRules
{
    public const string NextLevelKey = "next_level";
    public const string UnlockedNextLevelKey = "unlocked_next_level";

    public static GameLogic instance { get => Only<GameLogic>.Value; set => Only<GameLogic>.Value = value; }

    public Level level;
    public LevelInfo levelInfo;
    public float tileWidth, tileHeight, totalWidth, totalHeight;
    /// <summary>
    /// Cell positions by row, then column. HandleTopRowMatches reads row 0, so at least one row is
    /// needed.
    /// </summary>
    public List<List<Vector2>> tilePositions = new();
    public List<Leaf> leaves = new();

    public Bubble lastShotBubble;
    public Bubble lastTouchedBubble;
    /// <summary>
    /// Set by HandleTopRowMatches before the landing move and cleared after a bought booster has
    /// resolved.
    /// </summary>
    public bool didBubbleCollideWithTop;
    public List<Bubble> currentExplodingBubbles = new();
    public List<Bubble> newBubbles = new();
    public bool shouldChainVoids;
    public int voidCounter;
    public bool IsChainingVoids;
    public bool IsChainingBoosters;

    public GameConfiguration gameConfig;
    public FxPool fxPool;
    public ObjectPool scoreTextPool;
    public IGameScreen gameScreen;
    public IGameScroll gameScroll;
    public IPlayerBubbles playerBubbles;
    public BubbleFactory bubbleFactory;
    public IScoreDisplay gameUi;
    public ICollector collector;
    public ISoundPlayer soundPlayer;

    public GameObject OilBubblePool;
    public int ActiveOilBubble;
    public bool dropMiss;
    public bool cantShoot;
    /// <summary>
    /// Forwards to the public field, so code holding only IShotBlock changes the same value.
    /// </summary>
    bool IShotBlock.cantShoot { get => cantShoot; set => cantShoot = value; }

    public bool GameStarted { get; private set; }
    public bool GameWon { get; private set; }
    public bool GameLost { get; private set; }
    public GameState GameState { get; } = new();

    bool levelScoreHandedOver;

    /// <summary>
    /// Keeps the caller's own level and position lists rather than copies, so later changes to them
    /// show here. Only a null leaf list is replaced, by an empty one.
    /// </summary>
    public void SetGameInfo(Level level, LevelInfo levelInfo, float tileW, float tileH, float totalW, float totalH,
        List<List<Vector2>> positions, List<Leaf> levelLeaves)
    {
        this.level = level;
        this.levelInfo = levelInfo;
        tileWidth = tileW;
        tileHeight = tileH;
        totalWidth = totalW;
        totalHeight = totalH;
        tilePositions = positions;
        leaves = levelLeaves ?? new List<Leaf>();
    }

    // A shot's explosions start a routine and several tweens a bubble: their records are made with the level.
    const int RoutinesAhead = 64, TweensAhead = 160;

    protected override void Start()
    {
        CountOilBubbles();
        Runtime.Coroutines.Reserve(RoutinesAhead);
        Runtime.Tweens.Reserve(TweensAhead);
    }

    protected override void OnDestroy() => GameState.StopListening();

    /// <summary>
    /// Adds to ActiveOilBubble without resetting it, so a second call would count the same drops
    /// again. Inactive children are skipped: three active and two inactive drops add 3.
    /// </summary>
    void CountOilBubbles()
    {
        if (OilBubblePool == null) return;
        foreach (var child in OilBubblePool.Transform.Children)
            if (child.GameObject.ActiveSelf && child.GameObject.Name == "Oil(Clone)") ActiveOilBubble++;
    }

    /// <summary>
    /// Silent when no sound player is assigned.
    /// </summary>
    void Play(string soundName) => soundPlayer?.PlaySoundFx(soundName);
}
