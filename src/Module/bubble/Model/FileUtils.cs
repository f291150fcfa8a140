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

    sealed class ReadAheadLevel
    {
        public int Number;
        public string Text;
        public Task<LevelInfo> Parsed;
    }

    /// <summary>Reads a level on a worker thread while another screen shows, and keeps it for <see cref="LoadLevel"/>:
    /// the reader sets itself up on the first record of a kind (tens of milliseconds), and the level's first frame
    /// must not wait, nor read it a second time.</summary>
    public static void ReadAhead(int levelNum)
    {
        var name = string.Format(LevelResourceName, levelNum);
        var text = Game.Resources.LoadText(name);
        var ahead = Game.Runtime.Slot<ReadAheadLevel>();
        (ahead.Number, ahead.Text, ahead.Parsed) = (levelNum, text, text == null ? null : Task.Run(() => Parse(text, name)));
    }

    // What was read ahead serves once, and only for the same text: a restart or a replay reads its level afresh.
    static LevelInfo TakeReadAhead(int levelNum, string text)
    {
        var ahead = Game.Runtime.Slot<ReadAheadLevel>();
        var parsed = ahead.Number == levelNum && ReferenceEquals(ahead.Text, text) ? ahead.Parsed : null;
        (ahead.Number, ahead.Text, ahead.Parsed) = (0, null, null);
        return parsed?.GetAwaiter().GetResult();
    }

    // A faulty level is told when it is really read.
    static LevelInfo Parse(string text, string name)
    {
        try { return JsonReader.FromJson<LevelInfo>(text, name, levelKinds); }
        catch (RecordFormatException) { return null; }
    }

    /// <summary>Null, with one log line naming the resource and the fault, when the level cannot be played.</summary>
    public static LevelInfo LoadLevel(int levelNum)
    {
        var name = string.Format(LevelResourceName, levelNum);
        try
        {
            var text = Game.Resources.LoadText(name) ?? throw new RecordFormatException(name, "", "no such level");
            var levelInfo = TakeReadAhead(levelNum, text) ?? JsonReader.FromJson<LevelInfo>(text, name, levelKinds);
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
