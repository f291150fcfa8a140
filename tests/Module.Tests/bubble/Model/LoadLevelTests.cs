/*
 * Checks how FileUtils turns a level's JSON text into a LevelInfo, and what it reports when it
 * can't. Tests register the valid description, or an edited copy, as the resource Levels/7 and
 * load level 7. A failed load gives null and a single error line naming the resource and, where
 * known, the place in it. The last two tests cover ReadAhead, which prepares a level for the next
 * LoadLevel call and leaves any complaint to that call.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Model;

public class LoadLevelTests
{
    /// <summary>
    /// Three columns mean three cells in row 0 and two in row 1. The empty object has no Kind and
    /// stands for an empty cell. The failure cases find their text in here and quote its line
    /// numbers, so changing the layout or wording means changing them too.
    /// </summary>
    const string Valid = """
        {
          "Number": 7, "Rows": 2, "Columns": 3, "NumBubbles": 20,
          "Star1Score": 100, "Star2Score": 200, "Star3Score": 300, "BackgroundSprite": "Sea",
          "Tiles": [
            { "Tiles": [ { "Kind": "BubbleTileInfo", "Type": "Red", "CoverType": "Ice" },
                         { "Kind": "RandomBubbleTileInfo", "Type": "Random2" },
                         { "Kind": "BlockerTileInfo", "BubbleType": "Stone" } ] },
            { "Tiles": [ { "Kind": "CollectableTileInfo", "Type": "Oil" }, {} ] }
          ],
          "AvailableColors": [ "Red", "Blue", "Green" ],
          "Goals": [ { "Kind": "CollectCollectablesGoal", "Type": "Oil", "Amount": 1 } ],
          "IsSuperAimAvailable": true
        }
        """;

    readonly HeadlessHost host = BubbleGrid.Host();

    LevelInfo Load(string json)
    {
        // With null nothing is registered, which gives the case of a level that doesn't exist.
        if (json != null) host.Runtime.Resources.Add("Levels/7", json);
        return FileUtils.LoadLevel(7);
    }

    [Fact]
    public void A_level_is_read_by_number_with_its_cells_goals_and_switches()
    {
        var info = Load(Valid);
        Assert.True(FileUtils.FileExists("Levels/7"));
        Assert.Equal((7, 2, 3, 20, 300, "Sea"), (info.Number, info.Rows, info.Columns, info.NumBubbles, info.Star3Score, info.BackgroundSprite));
        var top = info.Tiles[0].Tiles;
        Assert.Equal((ColorBubbleType.Red, CoverType.Ice), (((BubbleTileInfo)top[0]).Type, ((BubbleTileInfo)top[0]).CoverType));
        Assert.Equal(RandomBubbleType.Random2, ((RandomBubbleTileInfo)top[1]).Type);
        Assert.Equal(BlockerBubbleType.Stone, ((BlockerTileInfo)top[2]).BubbleType);
        Assert.Equal(CollectableBubbleType.Oil, ((CollectableTileInfo)info.Tiles[1].Tiles[0]).Type);
        // IsType demands the exact class, so a derived tile kind would fail here.
        Assert.IsType<TileInfo>(info.Tiles[1].Tiles[1]);
        Assert.Equal(new[] { ColorBubbleType.Red, ColorBubbleType.Blue, ColorBubbleType.Green }, info.AvailableColors);
        var goal = Assert.IsType<CollectCollectablesGoal>(Assert.Single(info.Goals));
        Assert.Equal((CollectableBubbleType.Oil, 1), (goal.Type, goal.Amount));
        // IsCircleBombAvailable isn't in the description, and a switch left out reads as false.
        Assert.Equal((true, false), (info.IsSuperAimAvailable, info.IsCircleBombAvailable));
        Assert.Empty(host.LogLines);
    }

    [Theory]
    [InlineData(null, null, "Levels/7: no such level")]
    [InlineData("\"Rows\": 2,", "\"Rows\": 2", "Levels/7: '\"' is invalid after a value. Expected either ',', '}', or ']'. (line 2)")]
    [InlineData("\"Kind\": \"BlockerTileInfo\"", "\"Kind\": \"StoneTileInfo\"", "Levels/7, Tiles[0].Tiles[2]: unknown Kind \"StoneTileInfo\" (line 7)")]
    [InlineData("\"Kind\": \"CollectCollectablesGoal\"", "\"Kind\": \"CollectOilGoal\"", "Levels/7, Goals[0]: unknown Kind \"CollectOilGoal\" (line 11)")]
    [InlineData("\"Type\": \"Random2\"", "\"Type\": \"Random11\"", "Levels/7, Tiles[0].Tiles[1].Type: unknown RandomBubbleType \"Random11\"; one of Random1, Random2, Random3, Random4, Random5, Random6, Random7, Random8, Random9, Random10 (line 6)")]
    [InlineData("\"Amount\": 1", "\"Amount\": \"one\"", "Levels/7, Goals[0].Amount: expected a whole number (line 11)")]
    [InlineData("\"Oil\" }, {} ]", "\"Oil\" } ]", "Levels/7, Tiles[1].Tiles: row 1 needs 2 cells, 1 given")]
    [InlineData("\"Rows\": 2", "\"Rows\": 3", "Levels/7, Tiles: 3 rows are needed, 2 given")]
    [InlineData("[ \"Red\", \"Blue\", \"Green\" ]", "[]", "Levels/7, AvailableColors: a level needs at least one colour")]
    [InlineData("[ { \"Kind\": \"CollectCollectablesGoal\", \"Type\": \"Oil\", \"Amount\": 1 } ]", "[ null ]", "Levels/7, Goals[0]: a goal is missing")]
    public void A_level_that_cannot_be_played_is_one_log_line_and_no_description(string find, string replace, string line)
    {
        Assert.Null(Load(find == null ? null : Valid.Replace(find, replace)));
        // Assert.Single also guards against one fault setting off a string of follow-up messages.
        Assert.Equal("error: " + line, Assert.Single(host.LogLines));
    }

    [Fact]
    public void A_level_read_ahead_serves_its_first_load_only_and_never_for_a_changed_description()
    {
        host.Runtime.Resources.Add("Levels/7", Valid);
        FileUtils.ReadAhead(7);
        var ahead = FileUtils.LoadLevel(7);
        // The first load used up the prepared level, so this one parses the text again and returns
        // a separate object.
        var again = FileUtils.LoadLevel(7);

        FileUtils.ReadAhead(7);
        // Replaces the text after it was read ahead. The following load must notice the difference
        // and return 9 bubbles, not the prepared 20.
        host.Runtime.Resources.Add("Levels/7", Valid.Replace("\"NumBubbles\": 20", "\"NumBubbles\": 9"));
        var changed = FileUtils.LoadLevel(7);

        Assert.Equal((20, 20, 9), (ahead.NumBubbles, again.NumBubbles, changed.NumBubbles));
        Assert.NotSame(ahead, again);
    }

    [Fact]
    public void A_faulty_level_read_ahead_is_told_once_when_it_is_loaded()
    {
        host.Runtime.Resources.Add("Levels/7", Valid.Replace("\"Rows\": 2", "\"Rows\": \"two\""));
        FileUtils.ReadAhead(7);
        // Reading ahead stays silent even though Rows is not a number; the complaint comes with
        // the load below.
        Assert.Empty(host.LogLines);

        Assert.Null(FileUtils.LoadLevel(7));
        Assert.Single(host.LogLines, line => line.Contains("Levels/7"));
    }
}
