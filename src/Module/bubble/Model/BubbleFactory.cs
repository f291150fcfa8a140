using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Bubbles.Model;

/// <summary>Turns cell records into bubbles and picks the colours the launcher offers.</summary>
public class BubbleFactory : Component
{
    public const string NumAvailableColorsKey = "num_available_colors";
    public const string AvailableColorKey = "available_colors_{0}";

    public IBubbleRules GameLogic;
    public BubblePool BubblePool;
    /// <summary>The level's colours in their shuffled order; random cells and goals index it.</summary>
    public List<ObjectPool> RandomizedColorBubbleTemplates = new();
    public List<ObjectPool> ShootingColorBubbleTemplates = new();

    public static string AvailableColorKeyOf(int index) => string.Format(AvailableColorKey, index);

    /// <summary>The shuffled order is kept until the goals panel has shown it, so both agree on the colours.</summary>
    public void PreLevelInitialize(LevelInfo levelInfo)
    {
        var settings = Game.Settings;
        if (settings.HasKey(NumAvailableColorsKey) && !StoredOrderIsWhole()) ForgetStoredOrder();
        if (!settings.HasKey(NumAvailableColorsKey))
        {
            ListShuffle.Shuffle(levelInfo.AvailableColors);
            settings.SetInt(NumAvailableColorsKey, levelInfo.AvailableColors.Count);
            for (int i = 0; i < levelInfo.AvailableColors.Count; i++)
                settings.SetInt(AvailableColorKeyOf(i), (int)levelInfo.AvailableColors[i]);
        }
        int count = settings.GetInt(NumAvailableColorsKey);
        for (int i = 0; i < count; i++)
            RandomizedColorBubbleTemplates.Add(BubblePool.GetColorBubblePool((ColorBubbleType)settings.GetInt(AvailableColorKeyOf(i))));
    }

    static readonly int ColorKinds = Enum.GetValues<ColorBubbleType>().Length;

    /// <summary>A count of colours and colours the game has: a damaged order, left stored, would fail every later
    /// start of a level the same way, so it is shuffled anew.</summary>
    static bool StoredOrderIsWhole()
    {
        if (!Game.Settings.TryReadWhole(NumAvailableColorsKey, 0, ColorKinds, Game.Log, out int count)) return false;
        for (int i = 0; i < count; i++)
            if (!Game.Settings.TryReadWhole(AvailableColorKeyOf(i), 0, ColorKinds - 1, Game.Log, out _)) return false;
        return true;
    }

    static void ForgetStoredOrder()
    {
        var settings = Game.Settings;
        settings.DeleteKey(NumAvailableColorsKey);
        for (int i = 0; i < ColorKinds; i++) settings.DeleteKey(AvailableColorKeyOf(i));
    }

    /// <summary>The launcher only offers colours still on the board, in the order they first appear.</summary>
    public void PostLevelInitialize(Level level)
    {
        ShootingColorBubbleTemplates.Clear();
        var seen = new List<ColorBubbleType>();
        foreach (var row in level.Tiles)
            foreach (var bubble in row)
                if (bubble is ColorBubble c && !seen.Contains(c.Type))
                {
                    seen.Add(c.Type);
                    ShootingColorBubbleTemplates.Add(BubblePool.GetColorBubblePool(c.Type));
                }
    }

    public void Reset() => RandomizedColorBubbleTemplates.Clear();

    public void ResetAvailableShootingBubbles(LevelInfo levelInfo)
    {
        // Offers the level's full colour list, including colours that have already left the board.
        ShootingColorBubbleTemplates.Clear();
        foreach (var type in levelInfo.AvailableColors) ShootingColorBubbleTemplates.Add(BubblePool.GetColorBubblePool(type));
    }

    /// <summary>Null when no colour is left to offer.</summary>
    public GameObject CreateRandomColorBubble()
    {
        if (ShootingColorBubbleTemplates.Count == 0) return null;
        return Take(ShootingColorBubbleTemplates[Game.Random.Range(0, ShootingColorBubbleTemplates.Count)]);
    }

    /// <summary>The bubble a cell record starts with, or null for an empty cell.</summary>
    public GameObject CreateBubble(TileInfo tile)
    {
        switch (tile)
        {
            case BubbleTileInfo b:
                return Covered(Take(BubblePool.GetColorBubblePool(b.Type)), b.CoverType);
            // With no templates this guard fails and the cell ends in the default case as null,
            // which also keeps the remainder below from dividing by zero.
            case RandomBubbleTileInfo r when RandomizedColorBubbleTemplates.Count > 0:
                // The remainder wraps large type values into the list: with 3 templates, value 4
                // takes entry 1. Two random types can therefore share a colour.
                var pool = RandomizedColorBubbleTemplates[(int)r.Type % RandomizedColorBubbleTemplates.Count];
                return Covered(Take(pool), r.CoverType);
            case BlockerTileInfo b:
                return Take(BubblePool.GetBlockerBubblePool(b.BubbleType));
            case BoosterTileInfo b:
                return Take(BubblePool.GetBoosterBubblePool(b.BubbleType));
            case CollectableTileInfo c:
                return Take(BubblePool.GetCollectableBubblePool(c.Type));
            default:
                return null;
        }
    }

    public GameObject CreateColorBubble(ColorBubbleType type) => Take(BubblePool.GetColorBubblePool(type));

    public void AddCover(ColorBubble bubble, CoverType type)
    {
        // Set here too because callers may add a cover to a bubble that did not come through
        // Covered.
        bubble.CoverType = type;
        var cover = BubblePool.GetCoverPool(type).GetObject();
        cover.Transform.SetParent(bubble.Transform, false);
        // Relative to the bubble, so zero centres the cover on it wherever the bubble stands.
        cover.Transform.LocalPosition = Vector3.Zero;
    }

    GameObject Take(ObjectPool pool)
    {
        // The pooled object must carry a Bubble component, since GameLogic is assigned without a
        // null check; a landing bubble calls HandleMatches on it.
        var obj = pool.GetObject();
        obj.GetComponent<Bubble>().GameLogic = GameLogic;
        return obj;
    }

    GameObject Covered(GameObject obj, CoverType coverType)
    {
        var bubble = obj.GetComponent<ColorBubble>();
        // Must follow Take: ColorBubble.OnEnable sets CoverType to None when the pool hands the
        // bubble out, and would wipe an earlier value.
        bubble.CoverType = coverType;
        if (coverType != CoverType.None) AddCover(bubble, coverType);
        return obj;
    }
}
