/*
 * Checks what each kind of bubble does on its own: whether it can be destroyed, which effect it
 * leaves, how it resets on reuse, how it blinks, and which cells a booster clears. Most tests use
 * plain bubbles from BubbleGrid.Make, while reuse and blinking need real pooled ones. The pools
 * field also starts the host that plain bubbles, cameras and levels are created in. Booster tests
 * parse a small board, call Resolve and compare the cells in order, so the order of the result
 * counts too.
 */
using EcoArcade.Module.Bubbles.Model;
using static EcoArcade.Module.Tests.Bubble.Model.BubbleGrid;

namespace EcoArcade.Module.Tests.Bubble.Model;

public class BubbleKindTests
{
    readonly BubblePools pools = new();

    [Theory]
    [InlineData('S', true)]
    [InlineData('I', false)]
    [InlineData('V', true)]
    [InlineData('T', true)]
    [InlineData('3', true)]
    [InlineData('o', true)]
    [InlineData('b', true)]
    public void Only_iron_cannot_be_destroyed(char cell, bool destroyable) => Assert.Equal(destroyable, Make(cell).CanBeDestroyed());

    /// <summary>
    /// The effect pools name their templates after the type, so the name shows that the bubble
    /// looked up its own entry in the right list.
    /// </summary>
    [Theory]
    [InlineData('7', "Red burst(Clone)")]
    [InlineData('V', "VoidBubble burst(Clone)")]
    [InlineData('s', "Silicio burst(Clone)")]
    [InlineData('h', "HorizontalBomb burst(Clone)")]
    public void A_kind_leaves_the_effect_of_its_own_type_where_it_was(char cell, string effect)
    {
        var bubble = Make(cell);
        bubble.Transform.Position = new Vector3(1, 2, 0);
        bubble.ShowExplosionFx(pools.Effects);
        // Single fails on two effects as well as on none, so idle copies waiting in the pools must
        // not be found by this search.
        var shown = pools.Effects.GameObject.GetComponentsInChildren<AutoKillPooled>().Select(a => a.GameObject).Single();
        Assert.Equal((effect, new Vector3(1, 2, 0)), (shown.Name, shown.Transform.Position));
    }

    [Fact]
    public void Exploding_switches_the_collider_off_and_handing_out_again_resets_the_bubble()
    {
        var pool = pools.Bubbles.GetBlockerBubblePool(BlockerBubbleType.Stone);
        var go = pool.GetObject();
        var bubble = go.GetComponent<Bubbles.Model.Bubble>();
        bubble.Explode();
        // The flags and the sprite are spoiled by hand, so that the checks after reuse cannot pass
        // merely because nothing had changed.
        bubble.IsBeingDestroyed = true;
        bubble.CollidingWithAnotherBubble = true;
        go.GetComponentInChildren<SpriteRenderer>().Sprite = new Sprite("cracked", Vector2.One, []);
        Assert.False(go.GetComponent<CircleCollider2D>().Enabled);
        pool.ReturnObject(go);
        // The pool has one copy, so the used object itself comes back and has to be as good as
        // new, collider included.
        Assert.Same(go, pool.GetObject());
        Assert.True(go.GetComponent<CircleCollider2D>().Enabled);
        Assert.False(bubble.IsBeingDestroyed || bubble.CollidingWithAnotherBubble);
        Assert.Equal("Stone", go.GetComponentInChildren<SpriteRenderer>().Sprite.Name);
    }

    [Fact]
    public void A_colour_bubble_may_blink_only_every_five_seconds()
    {
        var go = pools.Factory.CreateColorBubble(ColorBubbleType.Blue);
        var blinks = new List<int>();
        // Records the frame of each trigger; the picture, child 0, carries the Animator.
        go.Transform.GetChild(0).GameObject.GetComponent<Animator>().OnTrigger("Blink", () => blinks.Add(Game.Time.FrameCount));
        pools.Host.RunSeconds(4.9f);
        Assert.Empty(blinks);
        pools.Host.RunSeconds(95.1f);
        // 100 seconds offer about twenty chances to blink. The range asks that some are taken and
        // some are passed over.
        Assert.InRange(blinks.Count, 3, 17);
        // Five seconds are 300 frames at 60 a second, so gaps must be multiples of 300, give or
        // take one frame. A gap of 599 gives 600 % 300 = 0, and 601 gives 602 % 300 = 2; both
        // pass.
        Assert.All(blinks.Zip(blinks.Skip(1)), pair => Assert.InRange((pair.Second - pair.First + 1) % 300, 0, 2));
    }

    static readonly string[] Board =
    [
        "1231",
        "2b1",
        "1h1c",
    ];

    /// <summary>
    /// Odd rows sit half a cell to the right, so the bomb at (1, 1) touches columns 1 and 2 above
    /// and below, and comes last itself. The horizontal bomb takes its row from left to right. The
    /// colour bomb takes the 1s when shot at with a 1, plus itself; touched by no colour, it takes
    /// only itself.
    /// </summary>
    public static TheoryData<char, int, int, (int, int)[]> BoosterCases => new()
    {
        { 'b', 1, 1, [(0, 1), (0, 2), (1, 0), (1, 2), (2, 1), (2, 2), (1, 1)] },
        { 'h', 2, 1, [(2, 0), (2, 1), (2, 2), (2, 3)] },
        { 'c', 1, 2, [(0, 0), (0, 3), (1, 2), (2, 0), (2, 2), (2, 3)] },
        { 'c', 2, 3, [(2, 3)] },
    };

    [Theory]
    [MemberData(nameof(BoosterCases))]
    public void A_level_booster_takes_its_area_with_it(char booster, int shotRow, int shotColumn, (int, int)[] expected)
    {
        // Parsed bubbles stay at the origin, inside the camera's view, so visibility removes none
        // of them here.
        MainCamera();
        var level = Parse(Board);
        var bomb = (BoosterBubble)level.Tiles.SelectMany(r => r).First(b => b != null && b.GetType() == Make(booster).GetType());
        Assert.Equal(expected, Cells(bomb.Resolve(level, level.GetTile(shotRow, shotColumn))));
    }

    [Fact]
    public void A_colour_bomb_leaves_bubbles_out_of_view_alone()
    {
        MainCamera();
        var level = Parse(Board);
        // The camera shows 5 units above its centre, so a bubble at height 20 is out of view and
        // (0, 3) drops out of the result.
        level.GetTile(0, 3).Transform.Position = new Vector3(0, 20, 0);
        var bomb = (ColorBombBubble)level.GetTile(2, 3);
        Assert.Equal(new[] { (0, 0), (1, 2), (2, 0), (2, 2), (2, 3) }, Cells(bomb.Resolve(level, level.GetTile(1, 2))));
    }

    /// <summary>
    /// The booster lands at (3, 1). The circle takes its occupied neighbours and itself, the row
    /// bomb only the touched row. The rainbow follows touching 1s from (2, 2) through (1, 2) to (0,
    /// 3); the 1s at (0, 0) and (2, 0) are not connected and stay. Touching the stone at (1, 1)
    /// clears nothing but the booster.
    /// </summary>
    public static TheoryData<string, int, int, (int, int)[]> PlayerBoosterCases => new()
    {
        { "circle", 2, 2, [(2, 1), (2, 2), (3, 1)] },
        { "row", 0, 1, [(0, 0), (0, 1), (0, 2), (0, 3)] },
        { "rainbow", 2, 2, [(2, 2), (1, 2), (0, 3), (3, 1)] },
        { "rainbow", 1, 1, [(3, 1)] },
    };

    [Theory]
    [MemberData(nameof(PlayerBoosterCases))]
    public void A_player_booster_takes_its_area_from_where_it_landed(string kind, int touchedRow, int touchedColumn, (int, int)[] expected)
    {
        var level = Parse("1231", "2S1", "1h1c", "...");
        PurchasableBoosterBubble booster = kind switch
        {
            "circle" => Kind<BombBoosterBubble>(b => b.Type = PurchasableBoosterBubbleType.CircleBomb),
            "row" => Kind<HorizontalBombBoosterBubble>(b => b.Type = PurchasableBoosterBubbleType.HorizontalBomb),
            _ => Kind<RainbowBoosterBubble>(b => b.Type = PurchasableBoosterBubbleType.RainbowBubble),
        };
        Place(level, booster, 3, 1);
        booster.ShowExplosionFx(pools.Effects);
        // Unlike the level's own boosters, these leave no effect from a pool.
        Assert.Empty(pools.Effects.GameObject.GetComponentsInChildren<AutoKillPooled>());
        Assert.Equal(expected, Cells(booster.Resolve(level, booster, level.GetTile(touchedRow, touchedColumn))));
    }
}
