using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The level's goals before play; it closes itself after a moment and then the level starts.</summary>
public sealed class LevelGoalsPopup : Popup
{
    public const float ShowSeconds = 1.5f;

    public List<Sprite> ColorBubbleSprites = new();
    public List<Sprite> CollectableBubbleSprites = new();
    public Sprite LeafSprite;
    public GameObject goalGroup;
    public Prefab goalItemTemplate;
    public UIText titleText;

    public void SetGoals(LevelInfo levelInfo)
    {
        if (titleText != null) titleText.Text = TextTable.Fill(Texts.Now.Level, levelInfo.Number);
        var colors = TakeShuffledColors();
        foreach (var goal in levelInfo.Goals)
        {
            var (known, sprite, amount) = goal switch
            {
                CollectBubblesGoal g => (true, Pictures.At(ColorBubbleSprites, (int)g.Type), g.Amount),
                CollectRandomBubblesGoal g => (true, Pictures.At(ColorBubbleSprites, (int)ColorOf(g, colors)), g.Amount),
                CollectCollectablesGoal g => (true, Pictures.At(CollectableBubbleSprites, (int)g.Type), g.Amount),
                CollectLeavesGoal g => (true, LeafSprite, g.Amount),
                _ => (false, (Sprite)null, 0),
            };
            if (!known) continue;
            var item = goalItemTemplate.Instantiate(goalGroup.Transform).GetComponent<GoalItem>();
            item.Image.Sprite = sprite;
            item.Text.Text = amount.ToString();
        }
    }

    /// <summary>The colour the level's shuffle gave to the random type; the goal's own when the list is short.</summary>
    static ColorBubbleType ColorOf(CollectRandomBubblesGoal goal, List<ColorBubbleType> colors)
        => (int)goal.Type < colors.Count ? colors[(int)goal.Type] : goal.ConcreteType;


    /// <summary>Reads the level's shuffled colour order and forgets it, so the next level shuffles anew.</summary>
    static List<ColorBubbleType> TakeShuffledColors()
    {
        var s = Game.Settings;
        // Forgotten in one write: a write for each key would stall the level's second frame.
        s.BeginBatch();
        try { return TakeShuffledColors(s); }
        finally { s.EndBatch(); }
    }

    static List<ColorBubbleType> TakeShuffledColors(ISettingsStore s)
    {
        int kinds = Enum.GetValues<ColorBubbleType>().Length;
        StoredNumber.TryRead(BubbleFactory.NumAvailableColorsKey, 0, kinds, out int n);
        var colors = new List<ColorBubbleType>(n);
        for (int i = 0; i < kinds; i++)
        {
            string key = BubbleFactory.AvailableColorKeyOf(i);
            if (i < n && StoredNumber.TryRead(key, 0, kinds - 1, out int color)) colors.Add((ColorBubbleType)color);
            s.DeleteKey(key);
        }
        s.DeleteKey(BubbleFactory.NumAvailableColorsKey);
        return colors;
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        Close();
        if (ParentScreen?.Owner is { } screen) screen.GameLogic.StartGame();
    }
}
