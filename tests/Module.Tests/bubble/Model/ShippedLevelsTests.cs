/*
 * Holds the shipped levels to the rules that make them playable, so that a slip in level data
 * fails a test before a player meets it. Most tests run once per number from ShippedLevel.Numbers
 * and examine the parsed Info, the listed Cells, or a Level built by Grid from the tiles that pass
 * a filter. The rules cover the file's form, the reach of the oil collector, goals, support from
 * the top row, and the order in which new elements appear. The loading and floating-island code of
 * the game itself is used for this.
 */
using System.Reflection;
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Model;

public class ShippedLevelsTests
{
    [Theory]
    [MemberData(nameof(ShippedLevel.Numbers), MemberType = typeof(ShippedLevel))]
    public void A_level_loads_without_a_complaint_and_writes_out_every_field(int number)
    {
        var level = new ShippedLevel(number);
        Assert.NotNull(level.Info);
        Assert.Empty(level.Host.LogLines);
        // Reflection lists the public fields of LevelInfo and the sorted names must equal those in
        // the JSON. A field added to the class therefore has to be written into each level, even
        // where its default would do; an unknown or repeated name fails as well.
        var fields = typeof(LevelInfo).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Order();
        Assert.Equal(fields, level.Json.EnumerateObject().Select(p => p.Name).Order());
        var info = level.Info;
        Assert.Equal(number, info.Number);
        Assert.Equal(LevelBackgrounds.For(number).Name, info.BackgroundSprite);
        Assert.True(info.NumBubbles > 0);
        // Strictly rising scores keep the three stars apart, and a first star at zero would be
        // earned by doing nothing.
        Assert.True(0 < info.Star1Score && info.Star1Score < info.Star2Score && info.Star2Score < info.Star3Score,
            $"stars {info.Star1Score}, {info.Star2Score}, {info.Star3Score}");
    }

    // The collector runs only a quarter of the view past the middle (and a margin); oil beyond its reach could
    // never be caught, so the level could be neither won with its oil nor left without losing.
    [Theory]
    [MemberData(nameof(ShippedLevel.Numbers), MemberType = typeof(ShippedLevel))]
    public void Every_oil_drop_falls_within_the_collectors_reach(int number)
    {
        var level = new ShippedLevel(number);
        float w = BubbleArt.Size, pitch = w * GameplayConstants.TileWidthMultiplier, total = pitch * level.Info.Columns;
        float halfView = total * Bubbles.LevelScreen.GameScreen.CameraMargin / 2;
        // A drop is still caught when its edge touches the catch box, so half the box and one
        // bubble radius are added to the collector's travel.
        float reach = Bubbles.Art.CollectorArt.CatchBoxWidth / 2 + Bubbles.Art.BubbleArt.Radius;
        foreach (var (row, column, tile) in level.Cells())
        {
            if (tile is not CollectableTileInfo { Type: CollectableBubbleType.Oil }) continue;
            // Centre of the cell with the grid centred on zero: in a level of eight columns,
            // column 0 of an even row lies 3.5 pitches left of the middle. Odd rows shift by half
            // the full bubble size, not by half the narrower pitch.
            float x = column * pitch + (row % 2 == 1 ? w / 2 : 0) - total / 2 + pitch / 2;
            // The two margins are separate constants, so the range need not be symmetric.
            Assert.InRange(x, -Bubbles.Play.move.LeftMargin - halfView / 2 - reach, halfView / 2 + Bubbles.Play.move.RightMargin + reach);
        }
    }

    [Fact]
    public void The_chain_of_levels_ends_at_the_last_shipped_one()
    {
        var level = new ShippedLevel(1);
        Assert.True(FileUtils.FileExists(string.Format(FileUtils.LevelResourceName, ShippedLevel.Count)));
        // The number after the last must be free: a further file would continue the chain without
        // being covered by Count. Level 0 doesn't exist either, and loading it gives null.
        Assert.False(FileUtils.FileExists(string.Format(FileUtils.LevelResourceName, ShippedLevel.Count + 1)));
        Assert.Null(FileUtils.LoadLevel(0));
    }

    // Records past a row's width are ignored by the game, so an extra one is a designer's slip that would go unseen.
    [Theory]
    [MemberData(nameof(ShippedLevel.Numbers), MemberType = typeof(ShippedLevel))]
    public void Every_row_holds_exactly_the_cells_of_its_parity(int number)
    {
        var info = new ShippedLevel(number).Info;
        Assert.Equal(info.Rows, info.Tiles.Count);
        for (int r = 0; r < info.Rows; r++)
            Assert.True(info.Tiles[r].Tiles.Count == (r % 2 == 0 ? info.Columns : info.Columns - 1), $"row {r}");
    }

    [Theory]
    [MemberData(nameof(ShippedLevel.Numbers), MemberType = typeof(ShippedLevel))]
    public void Colours_of_the_cells_are_the_level_s_own_and_every_random_cell_has_one_to_stand_for(int number)
    {
        var level = new ShippedLevel(number);
        var colours = level.Info.AvailableColors;
        // Distinct keeps the order, so equality means that no colour is listed twice.
        Assert.Equal(colours.Distinct(), colours);
        foreach (var (row, column, tile) in level.Cells())
        {
            if (tile is BubbleTileInfo b) Assert.True(colours.Contains(b.Type), $"{b.Type} at ({row}, {column})");
            // The numeric value of a random kind serves as an index into the level's colours. With
            // three colours the values 0 to 2 pass, and 3 would have no colour to stand for.
            if (tile is RandomBubbleTileInfo r) Assert.True((int)r.Type < colours.Count, $"{r.Type} at ({row}, {column})");
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevel.Numbers), MemberType = typeof(ShippedLevel))]
    public void Every_goal_can_be_met_from_what_the_grid_holds_at_the_start(int number)
    {
        var level = new ShippedLevel(number);
        var info = level.Info;
        var cells = level.Cells().Select(c => c.Tile).ToList();
        Assert.NotEmpty(info.Goals);
        foreach (var goal in info.Goals)
        {
            // Pairs the amount a goal asks for with what the starting grid offers. Colour goals
            // count just the cells with a fixed colour, since what a random cell becomes isn't
            // known here. A random goal without a colour behind it offers 0 and so fails. A new
            // goal class throws until it gets a case of its own.
            var (amount, available) = goal switch
            {
                CollectBubblesGoal g => (g.Amount, cells.Count(t => t is BubbleTileInfo b && b.Type == g.Type)),
                CollectRandomBubblesGoal g => (g.Amount, (int)g.Type < info.AvailableColors.Count
                    ? cells.Count(t => t is RandomBubbleTileInfo r && r.Type == g.Type) : 0),
                CollectCollectablesGoal g => (g.Amount, level.CountOf(g.Type)),
                // Leaves hang over the top row's bubbles and are released only when such a bubble is destroyed.
                CollectLeavesGoal g => (g.Amount, info.Tiles[0].Tiles.Count(t => t is not (BlockerTileInfo { BubbleType: BlockerBubbleType.IronBubble })
                    && t.GetType() != typeof(TileInfo))),
                _ => throw new InvalidOperationException(goal.GetType().Name),
            };
            Assert.True(0 < amount && amount <= available, $"{goal.GetType().Name} wants {amount}, the grid offers {available}");
        }
    }

    // Win needs every oil drop caught, so a level must not be won while oil still hangs in the grid.
    [Theory]
    [MemberData(nameof(ShippedLevel.Numbers), MemberType = typeof(ShippedLevel))]
    public void Every_level_holds_oil_and_is_won_only_once_all_of_it_has_fallen(int number)
    {
        var level = new ShippedLevel(number);
        int oil = level.CountOf(CollectableBubbleType.Oil);
        Assert.True(oil > 0);
        // Single requires exactly one oil goal, and its amount must equal the drops in the grid.
        // With four drops a goal of three would pass the test above, but the level could be won
        // with one still hanging.
        var goal = Assert.Single(level.Info.Goals.OfType<CollectCollectablesGoal>(), g => g.Type == CollectableBubbleType.Oil);
        Assert.Equal(oil, goal.Amount);
    }

    [Theory]
    [MemberData(nameof(ShippedLevel.Numbers), MemberType = typeof(ShippedLevel))]
    public void At_the_start_every_bubble_hangs_from_the_top_row(int number)
    {
        var level = new ShippedLevel(number);
        // Bubbles without a chain of neighbours to row 0 would drop as soon as the game looked for
        // islands.
        Assert.Empty(LevelUtils.FindFloatingIslands(level.Grid(_ => true)));
    }

    // Popping everything a shot can pop must set each collectable falling: nothing but iron, sticky bubbles and other
    // collectables may hold it to the top, and no bomb of the grid may blow it up where it hangs.
    [Theory]
    [MemberData(nameof(ShippedLevel.Numbers), MemberType = typeof(ShippedLevel))]
    public void Every_collectable_can_be_cut_loose_and_none_sits_in_a_grid_bomb_s_reach(int number)
    {
        var level = new ShippedLevel(number);
        // The grid as it looks once everything poppable is gone: collectables, iron and sticky
        // bubbles remain.
        var held = level.Grid(t => t is CollectableTileInfo or BlockerTileInfo { BubbleType: BlockerBubbleType.IronBubble or BlockerBubbleType.StickyBubble });
        // Islands no longer touch the top row and would fall, except those holding a sticky
        // bubble, which stay where they are. A collectable in neither kind of group is still held
        // from above by iron or by other collectables.
        var falling = LevelUtils.FindFloatingIslands(held).Where(i => !i.OfType<BlockerBubble>().Any(b => b.Type == BlockerBubbleType.StickyBubble)).SelectMany(i => i).ToList();
        // Bombs were filtered out of the reduced grid, so their reach is checked on the complete
        // one.
        var full = level.Grid(_ => true);
        foreach (var (row, column, tile) in level.Cells().Where(c => c.Tile is CollectableTileInfo))
        {
            Assert.True(falling.Any(b => (b.Row, b.Column) == (row, column)), $"({row}, {column}) cannot fall");
            var collectable = full.GetTile(row, column);
            // A bomb is ruled out next to the collectable, and a horizontal bomb anywhere in its
            // row.
            Assert.DoesNotContain(LevelUtils.GetNeighbours(full, collectable), b => b is BombBubble);
            Assert.DoesNotContain(full.Tiles[row], b => b is HorizontalBombBubble);
        }
    }

    // Levels 6 and 11 open with a tutorial panel, so each must bring what its panel explains.
    [Theory]
    [InlineData(1, "Oil Goal:CollectBubblesGoal Goal:Oil")]
    [InlineData(2, "Ice")]
    [InlineData(3, "Cloud")]
    [InlineData(4, "Stone")]
    [InlineData(5, "Bomb")]
    [InlineData(6, "Fish Silicio")]
    [InlineData(7, "IronBubble")]
    [InlineData(8, "HorizontalBomb")]
    [InlineData(9, "Goal:CollectLeavesGoal")]
    [InlineData(10, "Random Goal:CollectRandomBubblesGoal")]
    [InlineData(11, "VoidBubble")]
    [InlineData(12, "StickyBubble")]
    [InlineData(13, "ColorBomb")]
    [InlineData(14, "Goal:Fish")]
    public void Each_level_brings_its_own_new_idea(int number, string brought)
    {
        // Gathers the ideas of all earlier levels; for level 1 the range is empty. Moving an
        // element to an earlier level therefore changes the expected text of two cases.
        var seen = Enumerable.Range(1, number - 1).SelectMany(n => Ideas(new ShippedLevel(n))).ToHashSet();
        Assert.Equal(brought.Split(' ').Order(), Ideas(new ShippedLevel(number)).Where(i => !seen.Contains(i)).Distinct().Order());
    }

    [Fact]
    public void Colours_grow_from_three_and_never_fall_back()
    {
        var counts = Enumerable.Range(1, ShippedLevel.Count).Select(n => new ShippedLevel(n).Info.AvailableColors.Count).ToList();
        Assert.Equal(3, counts[0]);
        // Equal to its own sorted copy means the counts never decrease; levels in a row may share
        // a count.
        Assert.Equal(counts.Order(), counts);
    }

    /// <summary>
    /// Names what a level contains beyond plain coloured cells, with repeats. A random cell can
    /// yield both "Random" and its cover. Goals get a prefix, so a fish in the grid at level 6 and
    /// a goal for fish at level 14 count as two different ideas.
    /// </summary>
    static IEnumerable<string> Ideas(ShippedLevel level)
    {
        foreach (var (_, _, tile) in level.Cells())
            switch (tile)
            {
                case BubbleTileInfo b when b.CoverType != CoverType.None: yield return b.CoverType.ToString(); break;
                case RandomBubbleTileInfo r:
                    yield return "Random";
                    if (r.CoverType != CoverType.None) yield return r.CoverType.ToString();
                    break;
                case BlockerTileInfo b: yield return b.BubbleType.ToString(); break;
                case BoosterTileInfo b: yield return b.BubbleType.ToString(); break;
                case CollectableTileInfo c: yield return c.Type.ToString(); break;
            }
        foreach (var goal in level.Info.Goals)
            yield return "Goal:" + (goal is CollectCollectablesGoal c ? c.Type.ToString() : goal.GetType().Name);
    }
}
