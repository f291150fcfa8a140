namespace EcoArcade.Module.Flow;

/// <summary>The information screen: shows one fact, remembers its index for the quiz, then starts the game.</summary>
public sealed class InfoManager : Component
{
    public const string InfoNumKey = "InfoNum";
    /// <summary>
    /// InfoScene fills its progress bar over this same constant, so the bar is full when the
    /// countdown ends.
    /// </summary>
    public const float ShowSeconds = 10f;

    public UIText InfoTxt;

    /// <summary>The facts in the language of this screen.</summary>
    public readonly List<string> infos = new(Texts.Now.Facts);

    /// <summary>
    /// Set on the first refused load and not cleared afterwards. It lasts only as long as this
    /// component, so a fresh information screen starts with it false.
    /// </summary>
    bool requestFailed;

    protected override void Start()
    {
        Game.Screen.Orientation = ScreenOrientation.Portrait;
        // The last fact is never drawn: the draw stops one short of the list's end.
        int index = Game.Random.Range(0, infos.Count - 1);
        Game.Settings.SetInt(InfoNumKey, index);
        if (InfoTxt != null) InfoTxt.Text = TextTable.Fill(Texts.Now.InfoQuote, infos[index]);
        StartCoroutine(WaitAndLoadGame());
    }

    protected override void Update()
    {
        // The count is tested, not a new press, so a resting finger calls LoadGame again each
        // frame; two or more fingers at once do nothing.
        if (Game.Input.TouchCount == 1) LoadGame();
    }

    public IEnumerator WaitAndLoadGame()
    {
        yield return Wait.Seconds(ShowSeconds);
        LoadGame();
    }

    public void LoadGame()
    {
        // A scene that cannot load now will not load later either; asking again only repeats the log line
        // every frame a finger rests on the screen.
        if (requestFailed) return;
        if (!Route.LoadAfter(SceneNames.Info)) requestFailed = true;
    }
}
