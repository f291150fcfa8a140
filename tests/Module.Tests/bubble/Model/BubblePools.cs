/*
 * Builds the pools that bubble tests draw from, without scenes or assets. The constructor walks
 * the enums and adds one ObjectPool for each kind to the lists of the BubblePool and FxPool, then
 * hands the bubble pool and the game logic to a BubbleFactory. Templates are Prefabs holding a
 * build action, and Pool wraps one in an initialised ObjectPool under its owner. List order
 * matters, since entries carry no key of their own.
 */
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Model;

/// <summary>A bubble pool, an effect pool and a factory with minimal templates: one pool per kind value, one copy
/// each to start with. Colour bubbles carry a picture child whose sprite is named after the colour.</summary>
public sealed class BubblePools
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// GameObject is created.
    /// </summary>
    public readonly HeadlessHost Host = BubbleGrid.Host();
    public readonly BubblePool Bubbles;
    public readonly FxPool Effects;
    public readonly BubbleFactory Factory;
    public readonly GameLogic Logic;

    public BubblePools()
    {
        Bubbles = new GameObject("BubblePool").AddComponent<BubblePool>();
        Effects = new GameObject("FxPool").AddComponent<FxPool>();
        Logic = new GameObject("GameLogic").AddComponent<GameLogic>();
        foreach (var t in Enum.GetValues<ColorBubbleType>())
        {
            Bubbles.ColorBubblePools.Add(Pool(Bubbles, ColourTemplate(t)));
            Effects.ColorBubbleParticlePools.Add(Pool(Effects, Fx($"{t} burst")));
        }
        foreach (var t in Enum.GetValues<BlockerBubbleType>())
        {
            Bubbles.BlockerBubblePools.Add(Pool(Bubbles, Template<BlockerBubble>($"{t}", b => b.Type = t)));
            Effects.BlockerBubbleParticlePools.Add(Pool(Effects, Fx($"{t} burst")));
        }
        // Each booster kind has its own component class, so these are listed by hand instead of
        // looped over; a new kind needs a line here, while its burst effect comes from the enum
        // loop below.
        Bubbles.BoosterBubblePools.Add(Pool(Bubbles, Template<BombBubble>("Bomb", b => b.Type = BoosterBubbleType.Bomb)));
        Bubbles.BoosterBubblePools.Add(Pool(Bubbles, Template<HorizontalBombBubble>("HorizontalBomb", b => b.Type = BoosterBubbleType.HorizontalBomb)));
        Bubbles.BoosterBubblePools.Add(Pool(Bubbles, Template<ColorBombBubble>("ColorBomb", b => b.Type = BoosterBubbleType.ColorBomb)));
        foreach (var t in Enum.GetValues<BoosterBubbleType>()) Effects.BoosterBubbleParticlePools.Add(Pool(Effects, Fx($"{t} burst")));
        foreach (var t in Enum.GetValues<CollectableBubbleType>())
        {
            Bubbles.CollectableBubblePools.Add(Pool(Bubbles, Template<CollectableBubble>($"{t}", b => b.Type = t)));
            Effects.CollectableBubbleParticlePools.Add(Pool(Effects, Fx($"{t} burst")));
        }
        // The null keeps index 0 free of a pool, which puts Ice at index 1 and Cloud at index 2.
        Bubbles.CoverPools.Add(null);
        Bubbles.CoverPools.Add(Pool(Bubbles, new Prefab("Ice", go => { go.AddComponent<SpriteRenderer>(); go.AddComponent<IceCover>(); })));
        Bubbles.CoverPools.Add(Pool(Bubbles, new Prefab("Cloud", go => { go.AddComponent<SpriteRenderer>(); go.AddComponent<CloudCover>(); })));
        Bubbles.LeafPool = Pool(Bubbles, LeafTemplate);
        Effects.LeafParticlePool = Pool(Effects, Fx("Leaf burst"));
        Factory = new GameObject("BubbleFactory").AddComponent<BubbleFactory>(f => { f.BubblePool = Bubbles; f.GameLogic = Logic; });
    }

    public static readonly Prefab LeafTemplate = new("Leaf", go =>
    {
        go.AddComponent<Animator>();
        new GameObject("Body", go);
        new GameObject("Mouth", go).Transform.LocalScale = new Vector3(2, 0.5f, 1);
        new GameObject("Tears", go).SetActive(false);
        // Added last, once the Body, Mouth and Tears children and the Animator are in place for it
        // to find.
        go.AddComponent<Leaf>();
    });

    public static Prefab ColourTemplate(ColorBubbleType type) => Template<ColorBubble>($"{type} Bubble", b => b.Type = type);

    /// <summary>
    /// Bubble alone would name the enclosing test namespace here, hence the longer path in the
    /// constraint. The bubble component goes on after its picture child and collider, and setup
    /// gives it its kind.
    /// </summary>
    public static Prefab Template<T>(string name, Action<T> setup) where T : Bubbles.Model.Bubble, new() => new(name, go =>
    {
        var picture = new GameObject("Picture", go);
        picture.AddComponent<SpriteRenderer>(s => s.Sprite = new Sprite(name, Vector2.One, []));
        picture.AddComponent<Animator>();
        picture.AddComponent<UpdateVisibility>();
        go.AddComponent<CircleCollider2D>();
        go.AddComponent(setup);
    });

    static Prefab Fx(string name) => new(name, go => go.AddComponent<AutoKillPooled>(a => a.Delay = 0.5f));

    public static ObjectPool Pool(Component owner, Prefab template, int initialSize = 1)
    {
        var pool = new GameObject(template.Name + " pool", owner.GameObject).AddComponent<ObjectPool>(p =>
        {
            p.Template = template;
            p.InitialSize = initialSize;
        });
        // Called by hand after Template and InitialSize are set, so the pool is ready as soon as
        // it is returned.
        pool.Initialize();
        return pool;
    }
}
