/*
 * Shows the goals when a level starts, then hands over to play. Show first takes the shuffled
 * colours out of the settings, because goals of a random colour need a concrete one before their
 * text can be built. It then fills the labels and starts a coroutine that closes the popup and
 * calls StartGame on the logic it was given.
 */
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The level's goals at its start; it closes itself after a moment and lets play begin.</summary>
public sealed class LevelGoalsPopup : Popup
{
    public const float ShowSeconds = 1.5f;
    public const string NumColorsKey = "num_available_colors";
    public const string ColorKey = "available_colors_{0}";

    public UIText TitleText;
    public UIText GoalsText;
    GameLogic gameLogic;

    public void Show(LevelInfo levelInfo, GameLogic logic)
    {
        gameLogic = logic;
        var colors = TakeShuffledColors();
        var lines = new List<string>();
        foreach (var goal in levelInfo.Goals)
        {
            // The goal's Type acts as an index into the shuffled order, wrapped to its length:
            // with three colours, value 4 gives index 1. The result is written into the goal
            // itself, and GoalText then reads it. With no stored colours the goal keeps the
            // ConcreteType it had.
            if (goal is CollectRandomBubblesGoal random && colors.Count > 0) random.ConcreteType = colors[(int)random.Type % colors.Count];
            lines.Add(GoalText(goal));
        }
        if (TitleText != null) TitleText.Text = "Livello " + levelInfo.Number;
        if (GoalsText != null) GoalsText.Text = lines.Count == 0 ? "Libera il fondale!" : string.Join("\n", lines);
        StartCoroutine(CloseLater());
    }

    /// <summary>Reads the level's shuffled colour order and forgets it, so the next level shuffles anew.</summary>
    static List<ColorBubbleType> TakeShuffledColors()
    {
        var s = Game.Settings;
        // A missing count reads as 0, which gives an empty list and leaves random goals
        // unassigned.
        int n = s.GetInt(NumColorsKey, 0);
        var colors = new List<ColorBubbleType>(n);
        for (int i = 0; i < n; i++)
        {
            string key = string.Format(ColorKey, i);
            colors.Add((ColorBubbleType)s.GetInt(key, 0));
            s.DeleteKey(key);
        }
        s.DeleteKey(NumColorsKey);
        return colors;
    }

    /// <summary>The goal as the player reads it, in Italian.</summary>
    public static string GoalText(LevelGoal goal) => goal switch
    {
        CollectBubblesGoal g => $"Fai scoppiare {g.Amount} bolle {ColorName(g.Type)}",
        CollectRandomBubblesGoal g => $"Fai scoppiare {g.Amount} bolle {ColorName(g.ConcreteType)}",
        CollectCollectablesGoal g => $"Raccogli {g.Amount} {CollectableName(g.Type, g.Amount)}",
        CollectLeavesGoal g => $"Libera {g.Amount} {(g.Amount == 1 ? "foglia" : "foglie")}",
        _ => goal.ToString(),
    };

    static string ColorName(ColorBubbleType c) => c switch
    {
        ColorBubbleType.Black => "nere",
        ColorBubbleType.Blue => "blu",
        ColorBubbleType.Brown => "marroni",
        ColorBubbleType.Green => "verdi",
        ColorBubbleType.Orange => "arancioni",
        ColorBubbleType.Pink => "rosa",
        ColorBubbleType.Purple => "viola",
        ColorBubbleType.Red => "rosse",
        ColorBubbleType.White => "bianche",
        _ => "gialle",
    };

    static string CollectableName(CollectableBubbleType t, int amount) => t switch
    {
        CollectableBubbleType.Oil => amount == 1 ? "goccia d'olio" : "gocce d'olio",
        CollectableBubbleType.Fish => amount == 1 ? "pesce" : "pesci",
        _ => amount == 1 ? "pezzo di silicio" : "pezzi di silicio",
    };

    /// <summary>
    /// Play starts only after the popup has closed, and without a logic the popup just closes.
    /// </summary>
    IEnumerator CloseLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        Close();
        gameLogic?.StartGame();
    }
}
