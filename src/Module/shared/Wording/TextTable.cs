namespace EcoArcade.Module.Wording;

/// <summary>Every text a player sees, in one language. A text with {0} (and {1}) is a pattern that a screen fills
/// with numbers. Each table must give every text, so a new text cannot ship in one language only.</summary>
public sealed class TextTable
{
    /// <summary>The language's code, as the settings, the command line and the host name it.</summary>
    public required string Code { get; init; }
    /// <summary>The packaged quiz resource that holds the questions in this language.</summary>
    public required string QuizResource { get; init; }

    // launcher
    public required string LauncherTitle { get; init; }
    public required string LauncherSubtitle { get; init; }
    public required string LauncherFooter { get; init; }
    public required string ComingSoon { get; init; }
    public required string SnakeName { get; init; }
    public required string MatchThreeName { get; init; }
    public required string BubbleName { get; init; }

    // information screen
    public required string InfoHeading { get; init; }
    public required string InfoHint { get; init; }
    public required string InfoQuote { get; init; }
    /// <summary>The 18 facts, in the order the quiz's questions follow.</summary>
    public required IReadOnlyList<string> Facts { get; init; }

    // pause screen of the snake and the match-three
    public required string PauseTitle { get; init; }
    public required string PauseSubtitle { get; init; }
    public required string Continue { get; init; }
    public required string Quit { get; init; }

    // cards a game ends on
    public required string GameOver { get; init; }
    public required string TimeUp { get; init; }
    public required string Points { get; init; }
    public required string BestLine { get; init; }

    // snake
    public required string SnakeTitle { get; init; }
    public required string SnakeSubtitle { get; init; }
    public required string SnakePlay { get; init; }
    public required string SnakeHint { get; init; }
    public required string SnakeScoreCaption { get; init; }
    public required string SnakeBestCaption { get; init; }
    public required string NewBest { get; init; }
    public required string PlusPoints { get; init; }

    // match-three
    public required string TimeCaption { get; init; }
    public required string StreakCaption { get; init; }
    public required string ScoreCaption { get; init; }
    public required string Times { get; init; }
    public required string Clock { get; init; }

    // quiz
    public required string QuizScore { get; init; }
    public required string QuizPrompt { get; init; }
    public required string QuizRight { get; init; }
    public required string QuizWrong { get; init; }
    public required string QuizBonus { get; init; }
    public required string GoingOnInOne { get; init; }
    public required string GoingOnInMany { get; init; }

    // hand-back screen
    public required string GameScoreCaption { get; init; }
    public required string QuizBonusLine { get; init; }
    public required string TotalCaption { get; init; }
    public required string Thanks { get; init; }
    public required string PlayAgain { get; init; }
    public required string NoScore { get; init; }

    // bubble game
    public required string Level { get; init; }
    public required string Goals { get; init; }
    public required string GoalsHint { get; init; }
    public required string BubblePause { get; init; }
    public required string Restart { get; init; }
    public required string AreYouSure { get; init; }
    public required string RestartQuestion { get; init; }
    public required string QuitQuestion { get; init; }
    public required string LifeWarning { get; init; }
    public required string Yes { get; init; }
    public required string No { get; init; }
    public required string SuperAimName { get; init; }
    public required string SuperAimText { get; init; }
    public required string RainbowName { get; init; }
    public required string RainbowText { get; init; }
    public required string RowBombName { get; init; }
    public required string RowBombText { get; init; }
    public required string CircleBombName { get; init; }
    public required string CircleBombText { get; init; }
    public required string Coins { get; init; }
    public required string YouHaveCoins { get; init; }
    public required string YouHaveOneCoin { get; init; }
    public required string CoinsInfo { get; init; }
    public required string Close { get; init; }
    public required string OutOfBubbles { get; init; }
    public required string ExtraBubbles { get; init; }
    public required string ExtraBubblesQuestion { get; init; }
    public required string OilLost { get; init; }
    public required string OilLostLine { get; init; }
    public required string LevelComplete { get; init; }
    public required string LevelScore { get; init; }
    public required string HowToPlay { get; init; }
    public required string TutorialAim { get; init; }
    public required string TutorialCollector { get; init; }
    public required string TutorialCatchOnly { get; init; }
    public required string TutorialEmptyBubbles { get; init; }
    public required string TapToContinue { get; init; }
    public required string TapToPlay { get; init; }

    /// <summary>The pattern filled with the numbers, the same way on every machine.</summary>
    public static string Fill(string pattern, params object[] values)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, values);
}
