namespace EcoArcade.Module.Bubbles.Model;

/// <summary>Level descriptions packaged with the game, by number.</summary>
public static class FileUtils
{
    public const string LevelResourceName = "Levels/{0}";

    static readonly RecordKinds levelKinds = new RecordKinds()
        .Add<TileInfo>(typeof(BubbleTileInfo), typeof(RandomBubbleTileInfo), typeof(BlockerTileInfo),
            typeof(BoosterTileInfo), typeof(CollectableTileInfo))
        .Add<LevelGoal>(typeof(CollectBubblesGoal), typeof(CollectRandomBubblesGoal), typeof(CollectCollectablesGoal),
            typeof(CollectLeavesGoal));

    public static bool FileExists(string path) => Game.Resources.Contains(path);

    /// <summary>Reads a level once on a worker thread and drops it, while another screen shows: the reader sets
    /// itself up on the first record of a kind (tens of milliseconds), and the level's first frame must not wait.</summary>
    public static void ReadAhead(int levelNum)
    {
        var name = string.Format(LevelResourceName, levelNum);
        var text = Game.Resources.LoadText(name);
        if (text == null) return;
        Task.Run(() =>
        {
            // A faulty level is told when it is really read.
            try { JsonReader.FromJson<LevelInfo>(text, name, levelKinds); }
            catch (RecordFormatException) { }
        });
    }

    /// <summary>Null, with one log line naming the resource and the fault, when the level cannot be played.</summary>
    public static LevelInfo LoadLevel(int levelNum)
    {
        var name = string.Format(LevelResourceName, levelNum);
        try
        {
            var text = Game.Resources.LoadText(name) ?? throw new RecordFormatException(name, "", "no such level");
            var levelInfo = JsonReader.FromJson<LevelInfo>(text, name, levelKinds);
            LevelInfoCheck.Check(levelInfo, name);
            return levelInfo;
        }
        catch (RecordFormatException e)
        {
            Game.Log.Error(e.Message);
            return null;
        }
    }
}
