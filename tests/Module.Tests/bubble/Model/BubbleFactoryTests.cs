/*
 * Checks how BubbleFactory turns level records into pooled bubbles, picks and stores the level's
 * shuffled colours, and fills the launcher's colour list. PreLevelInitialize must run before
 * random cells can be resolved, and PostLevelInitialize reads the finished grid to find the
 * colours to shoot. The shuffled order lives in the host's settings and so outlasts Factory.Reset.
 * xUnit makes a new instance for each test case, which gives every case its own pools, host and
 * settings. Cover tests follow one object out of its pool, back, and out again.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Model;

public class BubbleFactoryTests
{
    readonly BubblePools pools = new();
    BubbleFactory Factory => pools.Factory;

    /// <summary>
    /// Turns pools back into colours by their place in ColorBubblePools, which works because
    /// BubblePools adds one pool per colour in the order of the enum values.
    /// </summary>
    ColorBubbleType[] Colours(List<ObjectPool> list) => list.Select(p => pools.Bubbles.ColorBubblePools.IndexOf(p)).Cast<ColorBubbleType>().ToArray();

    static LevelInfo Info(params ColorBubbleType[] colours) => new() { AvailableColors = colours.ToList() };

    /// <summary>
    /// Writes an order under the same keys the factory uses, so PreLevelInitialize finds it and
    /// does not shuffle. This makes the random cells predictable.
    /// </summary>
    void StoreOrder(params ColorBubbleType[] colours)
    {
        pools.Host.Settings.SetInt("num_available_colors", colours.Length);
        for (int i = 0; i < colours.Length; i++) pools.Host.Settings.SetInt($"available_colors_{i}", (int)colours[i]);
    }

    [Fact]
    public void A_first_level_start_stores_its_shuffled_colours_and_later_starts_reuse_them()
    {
        var colours = Enum.GetValues<ColorBubbleType>();
        var info = Info(colours);
        Factory.PreLevelInitialize(info);
        // The list inside the record is shuffled in place: the order has to differ, yet sorting
        // must give back the same ten colours, none lost or doubled.
        Assert.NotEqual(colours, info.AvailableColors);
        Assert.Equal(colours, info.AvailableColors.Order());
        var settings = pools.Host.Settings;
        Assert.Equal(10, settings.GetInt("num_available_colors"));
        Assert.Equal(info.AvailableColors, Enumerable.Range(0, 10).Select(i => (ColorBubbleType)settings.GetInt($"available_colors_{i}")));
        Assert.Equal(info.AvailableColors, Colours(Factory.RandomizedColorBubbleTemplates));

        // Reset empties the list in memory but leaves the stored order. The next start therefore
        // ignores White, leaves that record as it is, and rebuilds the templates from the
        // settings.
        Factory.Reset();
        Assert.Empty(Factory.RandomizedColorBubbleTemplates);
        var again = Info(ColorBubbleType.White);
        Factory.PreLevelInitialize(again);
        Assert.Equal(new[] { ColorBubbleType.White }, again.AvailableColors);
        Assert.Equal(info.AvailableColors, Colours(Factory.RandomizedColorBubbleTemplates));
    }

    /// <summary>
    /// The number less one, modulo the three stored colours, is the index: Random4 gives 3 % 3 = 0,
    /// Green, and Random8 gives 7 % 3 = 1, Red.
    /// </summary>
    [Theory]
    [InlineData(RandomBubbleType.Random1, ColorBubbleType.Green)]
    [InlineData(RandomBubbleType.Random3, ColorBubbleType.Blue)]
    [InlineData(RandomBubbleType.Random4, ColorBubbleType.Green)]
    [InlineData(RandomBubbleType.Random8, ColorBubbleType.Red)]
    public void A_random_cell_takes_the_shuffled_colour_at_its_number_counting_round(RandomBubbleType random, ColorBubbleType colour)
    {
        StoreOrder(ColorBubbleType.Green, ColorBubbleType.Red, ColorBubbleType.Blue);
        // Yellow is not in the stored order, so a Yellow bubble would show that the record had
        // been used instead of the settings.
        Factory.PreLevelInitialize(Info(ColorBubbleType.Yellow));
        var bubble = Factory.CreateBubble(new RandomBubbleTileInfo { Type = random }).GetComponent<ColorBubble>();
        Assert.Equal((colour, CoverType.None), (bubble.Type, bubble.CoverType));
    }

    /// <summary>
    /// The expected names are template names plus the "(Clone)" that instantiating adds, so a name
    /// tells which pool the object came from.
    /// </summary>
    public static TheoryData<TileInfo, string> CellCases => new()
    {
        { new BubbleTileInfo { Type = ColorBubbleType.Orange }, "Orange Bubble(Clone)" },
        { new BlockerTileInfo { BubbleType = BlockerBubbleType.StickyBubble }, "StickyBubble(Clone)" },
        { new BoosterTileInfo { BubbleType = BoosterBubbleType.ColorBomb }, "ColorBomb(Clone)" },
        { new CollectableTileInfo { Type = CollectableBubbleType.Oil }, "Oil(Clone)" },
    };

    [Theory]
    [MemberData(nameof(CellCases))]
    public void A_cell_record_becomes_a_pooled_bubble_of_its_kind_tied_to_the_rules(TileInfo tile, string name)
    {
        var go = Factory.CreateBubble(tile);
        Assert.Equal(name, go.Name);
        Assert.True(go.ActiveSelf);
        Assert.Same(pools.Logic, go.GetComponent<Bubbles.Model.Bubble>().GameLogic);
    }

    [Fact]
    public void Empty_cells_give_no_bubble()
    {
        Assert.Null(Factory.CreateBubble(new TileInfo()));
        Assert.Null(Factory.CreateBubble(null));
        // No level has been prepared here, so there is no shuffled colour for a random cell to
        // take.
        Assert.Null(Factory.CreateBubble(new RandomBubbleTileInfo()));
    }

    [Fact]
    public void A_covered_bubble_comes_back_from_its_pool_bare_and_its_next_cover_is_its_second_child()
    {
        var go = Factory.CreateBubble(new BubbleTileInfo { Type = ColorBubbleType.Red, CoverType = CoverType.Ice });
        var bubble = go.GetComponent<ColorBubble>();
        // Child 0 is the bubble's picture, so the cover comes second.
        var ice = go.Transform.GetChild(1);
        Assert.Equal((CoverType.Ice, Vector3.Zero), (bubble.CoverType, ice.LocalPosition));
        Assert.NotNull(ice.GameObject.GetComponent<IceCover>());
        var icePool = pools.Bubbles.GetCoverPool(CoverType.Ice);
        // The pool starts with one copy, so 0 free means that the cover was borrowed from it and
        // not made separately.
        Assert.Equal(0, icePool.Available);

        // Spoils the picture's scale, to see that reuse sets it back to one.
        go.Transform.GetChild(0).LocalScale = new Vector3(0.5f, 0.5f, 1);
        pools.Bubbles.GetColorBubblePool(ColorBubbleType.Red).ReturnObject(go);
        // Returning the bubble must also return its cover; otherwise the ice would stay attached
        // and show on the next bubble handed out.
        Assert.False(ice.GameObject.ActiveSelf);
        Assert.Equal(1, icePool.Available);

        // The Red pool holds a single copy, so the same object comes out again and the checks
        // below really look at a used bubble.
        Assert.Same(go, Factory.CreateColorBubble(ColorBubbleType.Red));
        Assert.Equal((CoverType.None, 1), (bubble.CoverType, go.Transform.ChildCount));
        Assert.Equal(Vector3.One, go.Transform.GetChild(0).LocalScale);
        Factory.AddCover(bubble, CoverType.Cloud);
        Assert.NotNull(go.Transform.GetChild(1).GameObject.GetComponent<CloudCover>());
        Assert.Equal(CoverType.Cloud, bubble.CoverType);
    }

    [Fact]
    public void A_cloud_cover_given_back_shows_its_first_picture_at_sorting_order_two()
    {
        var cloud = pools.Bubbles.GetCoverPool(CoverType.Cloud).GetObject();
        var picture = cloud.GetComponent<SpriteRenderer>();
        var first = picture.Sprite;
        // Both values are changed after the original sprite is noted. The check follows
        // ReturnObject directly, so the reset must happen on giving back, not on the next
        // GetObject.
        picture.Sprite = new Sprite("torn", Vector2.One, []);
        picture.SortingOrder = 5;
        pools.Bubbles.GetCoverPool(CoverType.Cloud).ReturnObject(cloud);
        Assert.Equal((first, 2), (picture.Sprite, picture.SortingOrder));
    }

    [Fact]
    public void The_launcher_offers_the_colours_left_on_the_board_then_the_level_colours_at_the_end()
    {
        // Read row by row, the colours first appear as 3, 1 and 7, which are Green, Blue and Red.
        // Repeats, the stone and the bomb add nothing.
        var level = BubbleGrid.Parse("31S3", "7b1", "...3");
        Factory.PostLevelInitialize(level);
        Assert.Equal(new[] { ColorBubbleType.Green, ColorBubbleType.Blue, ColorBubbleType.Red }, Colours(Factory.ShootingColorBubbleTemplates));
        // Sixty draws make it all but certain that each of the three colours turns up. None is
        // returned, so pools that start with one copy must also cope with running out.
        var drawn = Enumerable.Range(0, 60).Select(_ => Factory.CreateRandomColorBubble()).ToList();
        Assert.Equal(new[] { ColorBubbleType.Blue, ColorBubbleType.Green, ColorBubbleType.Red }, drawn.Select(g => g.GetComponent<ColorBubble>().Type).Distinct().Order());
        Assert.All(drawn, g => Assert.Same(pools.Logic, g.GetComponent<Bubbles.Model.Bubble>().GameLogic));

        // Replaces the list instead of adding to it: the board's three colours are gone
        // afterwards.
        Factory.ResetAvailableShootingBubbles(Info(ColorBubbleType.Yellow, ColorBubbleType.Black));
        Assert.Equal(new[] { ColorBubbleType.Yellow, ColorBubbleType.Black }, Colours(Factory.ShootingColorBubbleTemplates));
        // A grid without bubbles leaves no colour to shoot, and the draw then gives null instead
        // of throwing.
        Factory.PostLevelInitialize(new Level(2, 3));
        Assert.Null(Factory.CreateRandomColorBubble());
    }

    [Fact]
    public void A_shuffle_gives_every_order_of_three_with_the_same_entries()
    {
        var seen = new HashSet<string>();
        // Three entries have six orders, so 200 fair shuffles practically cannot miss one. A lost
        // or doubled entry would add a string such as "112" and break the comparison.
        for (int i = 0; i < 200; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            ListShuffle.Shuffle(list);
            seen.Add(string.Join("", list));
        }
        Assert.Equal(new[] { "123", "132", "213", "231", "312", "321" }, seen.Order());
    }
}
