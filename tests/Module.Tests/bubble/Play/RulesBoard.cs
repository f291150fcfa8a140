using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using static EcoArcade.Module.Tests.Bubble.Model.BubbleGrid;

namespace EcoArcade.Module.Tests.Bubble.Play;

/// <summary>
/// A level's rules over a grid written as in <see cref="Model.BubbleGrid"/>, with one-unit bubbles laid out as the
/// screen lays them, pooled effects, a factory for the bubbles voids turn into, and recording fakes for every
/// collaborator. Removals from the grid are logged with their time while the board runs.
/// </summary>
public sealed class RulesBoard
{
    public const int BubbleScore = 7;
    /// <summary>Frames of 2 ms, so a timing a hundredth of a second off shows.</summary>
    public const float Step = 0.002f;

    public readonly HeadlessHost Host = Host();
    public readonly Fakes Fakes = new();
    public readonly GameLogic Logic;
    public readonly Level Level;
    public readonly List<(float Time, int Row, int Column)> Removals = new();
    readonly List<Bubbles.Model.Bubble> watched = new();

    public RulesBoard(params string[] rows)
    {
        MainCamera();
        Level = Parse(rows);
        var root = new GameObject("Rules");
        var factory = root.AddComponent<BubbleFactory>(f => f.BubblePool = ColourPools(root));
        Logic = root.AddComponent<GameLogic>(l =>
        {
            l.gameConfig = new GameConfiguration { DefaultBubbleScore = BubbleScore };
            l.fxPool = Effects(root);
            l.scoreTextPool = ScoreTexts(root);
            l.gameScreen = Fakes;
            l.gameScroll = Fakes;
            l.playerBubbles = Fakes;
            l.collector = Fakes;
            l.gameUi = Fakes;
            l.soundPlayer = Fakes;
            l.bubbleFactory = factory;
        });
        factory.GameLogic = Logic;
        // A goal out of reach, so a shot never wins the level unless a test says so.
        Logic.levelInfo = new LevelInfo
        {
            Number = 3, Rows = Level.Rows, Columns = Level.Columns, Goals = { new CollectLeavesGoal { Amount = 99 } },
        };
        Logic.SetGameInfo(Level, Logic.levelInfo, 1, 1, Level.Columns * 0.91f, Level.Rows * 0.85f, Positions(), new List<Leaf>());
        for (int r = 0; r < Level.Tiles.Count; r++)
            foreach (var bubble in Level.Tiles[r])
                if (bubble != null) Put(bubble);
        Logic.StartGame();
    }

    public Bubbles.Model.Bubble this[int row, int column] => Level.Tiles[row][column];

    public Vector2 CellCentre(int row, int column) => LevelUtils.CalculatePosition(Layout, row, column);

    /// <summary>A point at exactly the same distance from the two points, to the last bit, near their middle.</summary>
    public static Vector2 Between(Vector2 a, Vector2 b)
    {
        var middle = (a + b) / 2;
        for (int j = 0; j < 2000; j++)
        {
            var p = middle + new Vector2(0, -j * 0.001f);
            if (Vector2.Distance(p, a) == Vector2.Distance(p, b)) return p;
        }
        throw new InvalidOperationException("no point found at the same distance");
    }

    ScreenLayoutInfo Layout => new() { TileWidth = 1, TileHeight = 1, TotalWidth = Level.Columns * 0.91f, TotalHeight = Level.Rows * 0.85f };

    List<List<Vector2>> Positions()
    {
        var rows = new List<List<Vector2>>();
        for (int r = 0; r < Level.Rows; r++)
            rows.Add(Enumerable.Range(0, r % 2 == 0 ? Level.Columns : Level.Columns - 1).Select(c => CellCentre(r, c)).ToList());
        return rows;
    }

    void Put(Bubbles.Model.Bubble bubble)
    {
        bubble.GameLogic = Logic;
        bubble.Transform.Position = new Vector3(CellCentre(bubble.Row, bubble.Column), 0);
        watched.Add(bubble);
    }

    /// <summary>Hangs a cover under the bubble of that cell, as the factory does.</summary>
    public void Cover(int row, int column, CoverType type)
    {
        var bubble = (ColorBubble)this[row, column];
        var cover = new GameObject(type.ToString(), bubble.GameObject);
        if (type == CoverType.Ice) cover.AddComponent<IceCover>();
        else cover.AddComponent<CloudCover>();
        bubble.CoverType = type;
    }

    /// <summary>A bubble of that cell kind flying at the point, made the launcher's last shot.</summary>
    public T Shot<T>(char kind, Vector2 at) where T : Bubbles.Model.Bubble
    {
        var shot = (T)Make(kind);
        shot.GameLogic = Logic;
        shot.Transform.Position = new Vector3(at, 0);
        Fakes.LastShotBubble = shot;
        watched.Add(shot);
        return shot;
    }

    public Bubbles.Model.Bubble Shot(char kind, Vector2 at) => Shot<Bubbles.Model.Bubble>(kind, at);

    /// <summary>An energy bubble flying at the point, made the launcher's last shot.</summary>
    public SpecialBubble Energy(Vector2 at)
    {
        var shot = Kind<SpecialBubble>(_ => { });
        shot.GameLogic = Logic;
        shot.Transform.Position = new Vector3(at, 0);
        Fakes.LastShotBubble = shot;
        watched.Add(shot);
        return shot;
    }

    /// <summary>A leaf under every top-row bubble, as the screen hangs them.</summary>
    public List<Leaf> HangLeaves()
    {
        foreach (var bubble in Level.Tiles[0])
        {
            if (bubble == null) { Logic.leaves.Add(null); continue; }
            var go = new GameObject("Leaf");
            new GameObject("Picture", go);
            new GameObject("Mouth", go);
            new GameObject("Tears", go);
            Logic.leaves.Add(go.AddComponent<Leaf>());
        }
        return Logic.leaves.ToList();
    }

    /// <summary>Fires a bubble that touches the bubble of that cell, coming from the given point.</summary>
    public Bubbles.Model.Bubble ShootAt(char kind, int row, int column, Vector2 from)
    {
        var shot = Shot(kind, from);
        Logic.HandleMatches(shot, this[row, column]);
        return shot;
    }

    /// <summary>From straight below the touched cell, one row down.</summary>
    public Bubbles.Model.Bubble ShootBelow(char kind, int row, int column) =>
        ShootAt(kind, row, column, CellCentre(row, column) + new Vector2(0.1f, -0.85f));

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Step);
        var before = InGrid();
        Host.Runtime.MakeCurrent();
        for (int i = 0; i < frames; i++)
        {
            Host.Runtime.Frame(Step);
            WatchGrid();
            var now = InGrid();
            foreach (var bubble in before)
                if (!now.Contains(bubble)) Removals.Add((Host.Time, bubble.Row, bubble.Column));
            before = now;
        }
    }

    HashSet<Bubbles.Model.Bubble> InGrid() => watched.Where(IsInGrid).ToHashSet();

    bool IsInGrid(Bubbles.Model.Bubble b) =>
        b.Row >= 0 && b.Row < Level.Tiles.Count && b.Column < Level.Tiles[b.Row].Count && Level.Tiles[b.Row][b.Column] == b;

    public (int, int)[] RemovedCells => Removals.Select(r => (r.Row, r.Column)).ToArray();

    public float Now => Host.Runtime.Time.Time;

    /// <summary>Times of the removals, counted from the given start.</summary>
    public float[] RemovalTimes(float start) => Removals.Select(r => MathF.Round(r.Time - start, 3)).ToArray();

    static ObjectPool Pool(GameObject parent, string name, Action<GameObject> build = null)
    {
        var go = new GameObject(name + " pool", parent);
        return go.AddComponent<ObjectPool>(p => p.Template = new Prefab(name, build ?? (_ => { })));
    }

    static FxPool Effects(GameObject root) => root.AddComponent<FxPool>(fx =>
    {
        fx.ColorBubbleParticlePools = Enum.GetValues<ColorBubbleType>().Select(t => Pool(root, "ColorFx" + t)).ToList();
        fx.BlockerBubbleParticlePools = Enum.GetValues<BlockerBubbleType>().Select(t => Pool(root, "BlockerFx" + t)).ToList();
        fx.BoosterBubbleParticlePools = Enum.GetValues<BoosterBubbleType>().Select(t => Pool(root, "BoosterFx" + t)).ToList();
        fx.CollectableBubbleParticlePools = Enum.GetValues<CollectableBubbleType>().Select(t => Pool(root, "CollectableFx" + t)).ToList();
        fx.CoverParticlePools = Enum.GetValues<CoverType>().Select(t => Pool(root, "CoverFx" + t)).ToList();
        fx.LeafParticlePool = Pool(root, "LeafFx");
        fx.EnergyBubblePool = Pool(root, "EnergyFx");
    });

    static BubblePool ColourPools(GameObject root) => root.AddComponent<BubblePool>(p =>
        p.ColorBubblePools = Enum.GetValues<ColorBubbleType>().Select(t => Pool(root, t.ToString(), go =>
        {
            new GameObject("Picture", go).AddComponent<UpdateVisibility>();
            go.AddComponent<CircleCollider2D>();
            go.AddComponent<ColorBubble>(b => b.Type = t);
        })).ToList());

    static ObjectPool ScoreTexts(GameObject root) => Pool(root, "ScoreText", go =>
    {
        var main = go.AddComponent<WorldText>();
        var border = new GameObject("Border", go).AddComponent<WorldText>();
        go.AddComponent<FloatingScoreText>(t => { t.mainText = main; t.borderText = border; });
    });

    // The colour bubbles that voids turn into are watched too.
    void WatchGrid()
    {
        foreach (var row in Level.Tiles)
            foreach (var bubble in row)
                if (bubble != null && !watched.Contains(bubble)) watched.Add(bubble);
    }
}
