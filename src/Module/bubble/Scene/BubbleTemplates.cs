/*
 * Builds in code what the bubble level draws and spawns: prefabs for bubbles, covers, the leaf,
 * effects, score texts, aim dots and the top line, and the object pools for those that are reused.
 * BubbleTemplate is the common recipe for everything that behaves as a bubble, and Pool wraps a
 * prefab in a pool object under a given parent. FxPool has to be built before BubblePool, which
 * passes it on to the cloud covers. Many pools are found by their place in a list, so the order in
 * which they are added matters.
 */
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The bubble level's object templates and the pools that hand them out.</summary>
public static class BubbleTemplates
{
    public const int GridOrder = 10;

    /// <summary>A bubble: picture as first child, a trigger circle, a body without gravity of its own, and the
    /// falling behaviour; names as the collector and the oil count read them.</summary>
    static Prefab BubbleTemplate<T>(string name, Sprite picture, Sprite falling, Action<T> setup) where T : Bubble, new()
        => new(name, go =>
        {
            go.Layer = BubbleLayers.Bubble;
            var pic = new GameObject("Picture", go);
            pic.AddComponent<SpriteRenderer>(r => { r.Sprite = picture; r.SortingOrder = GridOrder; });
            pic.AddComponent<Animator>();
            pic.AddComponent<UpdateVisibility>();
            go.AddComponent<CircleCollider2D>(c => { c.Radius = BubbleArt.Radius; c.IsTrigger = true; });
            go.AddComponent<Rigidbody2D>(b => { b.IsKinematic = true; b.GravityScale = 0; });
            // The setup callback sets the bubble's type on the behaviour T. Falling comes after it
            // and gets a sprite only for collectables; the other templates pass null.
            go.AddComponent(setup);
            go.AddComponent<Falling>(f => f.FallingSprite = falling);
        });

    // Made up front for a big group popping at once, so a pool seldom grows mid-level: a copy made then is garbage
    // and a hitch.
    const int PopEffects = 8;

    /// <summary>
    /// Gives the pool its own child object under the parent; size is the number of copies it is
    /// asked to start with.
    /// </summary>
    static ObjectPool Pool(GameObject parent, string name, Prefab template, int size)
        => new GameObject(name, parent).AddComponent<ObjectPool>(p => { p.Template = template; p.InitialSize = size; });

    public static BubblePool BubblePool(FxPool fx)
    {
        var root = new GameObject("BubblePool");
        var pool = root.AddComponent<BubblePool>();
        for (int c = 0; c < 10; c++)
        {
            // The setup lambda runs later, when a bubble is built, and a for loop has one shared
            // variable: capturing c would give each bubble the final value, 10. The name and the
            // picture are arguments evaluated at once, so they can use c directly.
            int color = c;
            pool.ColorBubblePools.Add(Pool(root, "Color" + c, BubbleTemplate<ColorBubble>(((ColorBubbleType)c).ToString(), BubbleArt.ColorBubble(c), null,
                b => b.Type = (ColorBubbleType)color), 12));
        }
        for (int k = 0; k < 3; k++)
        {
            int kind = k;
            // BoosterTemplate receives the type as a parameter, which its lambdas capture, so no
            // copy of k is needed here.
            pool.BoosterBubblePools.Add(Pool(root, "Booster" + k, BoosterTemplate((BoosterBubbleType)k), 1));
            pool.CollectableBubblePools.Add(Pool(root, ((CollectableBubbleType)k).ToString(), BubbleTemplate<CollectableBubble>(((CollectableBubbleType)k).ToString(),
                BubbleArt.Collectable(k), BubbleArt.FallingCollectable(k), b => b.Type = (CollectableBubbleType)kind), 2));
        }
        for (int k = 0; k < 4; k++)
        {
            int kind = k;
            pool.BlockerBubblePools.Add(Pool(root, "Blocker" + k, BubbleTemplate<BlockerBubble>(((BlockerBubbleType)k).ToString(), BubbleArt.Blocker(k), null,
                b => b.Type = (BlockerBubbleType)kind), 2));
        }
        // Null holds index 0, which puts Ice at 1 and Cloud at 2, the same numbers CoverTemplate
        // gets for their pictures. Removing it would shift both, and code that reads this list
        // must expect the null.
        pool.CoverPools.Add(null);
        pool.CoverPools.Add(Pool(root, "Ice", CoverTemplate<IceCover>("Ice", 1, null), 2));
        pool.CoverPools.Add(Pool(root, "Cloud", CoverTemplate<CloudCover>("Cloud", 2, fx), 2));
        // Index 0 is null here too, so Rainbow is at 1, Horizontal at 2 and Circle at 3.
        pool.PurchasableBoosterBubblePools.Add(null);
        pool.PurchasableBoosterBubblePools.Add(Pool(root, "Rainbow", PurchasableTemplate<RainbowBoosterBubble>(PurchasableBoosterBubbleType.RainbowBubble), 1));
        pool.PurchasableBoosterBubblePools.Add(Pool(root, "Horizontal", PurchasableTemplate<HorizontalBombBoosterBubble>(PurchasableBoosterBubbleType.HorizontalBomb), 1));
        pool.PurchasableBoosterBubblePools.Add(Pool(root, "Circle", PurchasableTemplate<BombBoosterBubble>(PurchasableBoosterBubbleType.CircleBomb), 1));
        pool.EnergyBubblePool = Pool(root, "Energy", BubbleTemplate<SpecialBubble>("Energy", BubbleArt.Energy, null, _ => { }), 1);
        pool.LeafPool = Pool(root, "Leaf", LeafTemplate(), 2);
        return pool;
    }

    /// <summary>
    /// Each booster has its own behaviour class, so the type selects the class as well as the
    /// picture. A type other than the two named falls to the last arm and becomes a
    /// ColorBombBubble.
    /// </summary>
    static Prefab BoosterTemplate(BoosterBubbleType type) => type switch
    {
        BoosterBubbleType.Bomb => BubbleTemplate<BombBubble>("Bomb", BubbleArt.Booster(0), null, b => b.Type = type),
        BoosterBubbleType.HorizontalBomb => BubbleTemplate<HorizontalBombBubble>("HorizontalBomb", BubbleArt.Booster(1), null, b => b.Type = type),
        _ => BubbleTemplate<ColorBombBubble>("ColorBomb", BubbleArt.Booster(2), null, b => b.Type = type),
    };

    static Prefab PurchasableTemplate<T>(PurchasableBoosterBubbleType type) where T : PurchasableBoosterBubble, new()
        => BubbleTemplate<T>(type.ToString(), BubbleArt.PurchasableBooster((int)type), null, b => b.Type = type);

    /// <summary>
    /// A cover is only a picture one layer above the bubble, with no collider or body of its own.
    /// The effects pool is used for CloudCover alone, which is why Ice can pass null.
    /// </summary>
    static Prefab CoverTemplate<T>(string name, int cover, FxPool fx) where T : BubbleCover, new() => new(name, go =>
    {
        go.AddComponent<SpriteRenderer>(r => { r.Sprite = BubbleArt.Cover(cover); r.SortingOrder = GridOrder + 1; });
        go.AddComponent<T>(c => { if (c is CloudCover cloud) cloud.destructionFxPool = fx; });
    });

    static Prefab LeafTemplate() => new("Leaf", go =>
    {
        go.AddComponent<SpriteRenderer>(r => { r.Sprite = BoardArt.Leaf; r.SortingOrder = GridOrder + 2; });
        go.AddComponent<Animator>();
        new GameObject("Body", go);
        new GameObject("Mouth", go, new Vector3(0.02f, -0.1f, 0)).AddComponent<SpriteRenderer>(r => { r.Sprite = BoardArt.LeafMouth; r.SortingOrder = GridOrder + 3; });
        var tears = new GameObject("Tears", go, new Vector3(0, -0.2f, 0));
        tears.AddComponent<SpriteRenderer>(r => { r.Sprite = BoardArt.LeafTears; r.SortingOrder = GridOrder + 3; });
        // Attached last, when the Body, Mouth and Tears children are already in place.
        go.AddComponent<Leaf>();
    });

    static Prefab Effect(string name, BubbleFx.Burst burst) => new(name, go =>
    {
        // The sorting order is set after the burst is applied, so it holds whatever the burst
        // sets.
        go.AddComponent<ParticleEmitter>(e => { burst.Apply(e); e.SortingOrder = GridOrder + 5; });
        go.AddComponent<AutoKillPooled>();
    });

    public static FxPool FxPool()
    {
        var root = new GameObject("FxPool");
        var fx = root.AddComponent<FxPool>();
        // Ten colours with PopEffects (8) copies each ask for 80 emitters at the start; the rarer
        // effects below get 1 or 2 each.
        for (int c = 0; c < 10; c++) fx.ColorBubbleParticlePools.Add(Pool(root, "Pop" + c, Effect("Pop" + c, BubbleFx.ColorPop(c)), PopEffects));
        for (int k = 0; k < 4; k++) fx.BlockerBubbleParticlePools.Add(Pool(root, "BlockerFx" + k, Effect("BlockerFx" + k, BubbleFx.Blocker(k)), 1));
        for (int k = 0; k < 3; k++)
        {
            fx.BoosterBubbleParticlePools.Add(Pool(root, "BoosterFx" + k, Effect("BoosterFx" + k, BubbleFx.Booster(k)), 1));
            fx.CollectableBubbleParticlePools.Add(Pool(root, "CollectableFx" + k, Effect("CollectableFx" + k, BubbleFx.Collectable(k)), 1));
            fx.CoverParticlePools.Add(Pool(root, "CoverFx" + k, Effect("CoverFx" + k, BubbleFx.CoverBreak(k)), 2));
        }
        fx.LeafParticlePool = Pool(root, "LeafFx", Effect("LeafFx", BubbleFx.LeafFall), 1);
        fx.EnergyBubblePool = Pool(root, "EnergyFx", Effect("EnergyFx", BubbleFx.EnergyGlow), 1);
        return fx;
    }

    // A falling group shows a text a bubble, each for over a second: enough of them for a big fall, made with the level.
    public const int ScoreTexts = 24;

    public static ObjectPool ScoreTextPool(GameObject root) => Pool(root, "ScoreTexts", new Prefab("ScoreText", go =>
    {
        var border = go.AddComponent<WorldText>(t => { t.Size = 0.45f; t.Color = BubblePalette.Ink; t.SortingOrder = 40; });
        // The gold text is a child moved 0.02 left and up and drawn one order higher, so the ink
        // text on the root shows as an edge at its lower right. Being a child, it moves along with
        // the root.
        var main = new GameObject("Main", go, new Vector3(-0.02f, 0.02f, 0)).AddComponent<WorldText>(t => { t.Size = 0.45f; t.Color = BubblePalette.Gold; t.SortingOrder = 41; });
        go.AddComponent<FloatingScoreText>(f => { f.mainText = main; f.borderText = border; });
    }), ScoreTexts);

    public static Prefab Dot() => new("Dot", go => go.AddComponent<SpriteRenderer>(r => { r.Sprite = BoardArt.AimDot; r.SortingOrder = GridOrder + 4; }));

    public static Prefab TopLine(float width) => new("TopLine", go =>
    {
        go.AddComponent<SpriteRenderer>(r => { r.Sprite = BoardArt.TopLine; r.SortingOrder = GridOrder - 1; });
        // Stretches the sprite sideways only: for a sprite 2 units wide and a width of 6 the x
        // scale is 3, and the thickness stays as drawn.
        go.Transform.LocalScale = new Vector3(width / BoardArt.TopLine.Size.X, 1, 1);
    });
}
