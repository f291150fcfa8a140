using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Bubbles.Play;

public partial class GameLogic
{
    public const float NewBallDelay = 1f;

    public void StartGame()
    {
        instance = this;
        GameStarted = true;
    }

    public void EndGame()
    {
        GameStarted = false;
        playerBubbles.OnGameEnded();
    }

    public void RestartGame()
    {
        gameScreen.OnGameRestarted();
        gameScreen.InitializeLevel();
        instance = this;
        GameStarted = true;
    }

    public void ContinueGame()
    {
        GameStarted = true;
        GameWon = false;
        GameLost = false;
        gameScreen.CloseTopCanvas();
        gameScreen.UnlockInput();
        playerBubbles.OnGameContinued();
    }

    public void Reset()
    {
        GameState.Reset();
        GameStarted = false;
        GameWon = false;
        GameLost = false;
    }

    public int GetScore() => GameState.Score;

    /// <summary>A catch's score change, shown over the collector.</summary>
    public void UpdateScore(int addScore) => AddScore(addScore, collector?.Position ?? Transform.Position);

    /// <summary>Adds the level's score to the playthrough's score; only the first of the end-of-level paths that
    /// calls it counts, so a level that ends both won and lost is not counted twice.</summary>
    public void AddLevelScoreToPlaythrough()
    {
        if (levelScoreHandedOver) return;
        levelScoreHandedOver = true;
        StaticClass.Score += GetScore();
    }

    public void CheckGoals()
    {
        // The level's end changes several settings at once: one write, not a stalled frame for each.
        var settings = Game.Settings;
        settings.BeginBatch();
        try { CheckGoalsNow(); }
        finally { settings.EndBatch(); }
    }

    void CheckGoalsNow()
    {
        if (GameWon || GameLost) return;
        if (levelInfo.Goals == null || levelInfo.Goals.TrueForAll(goal => goal.IsComplete(GameState)))
        {
            GameWon = true;
            EndGame();
            UnlockNextLevel();
            playerBubbles.PlayEndOfGameSequence();
            return;
        }
        if (playerBubbles.NumBubblesLeft <= 1)
        {
            GameLost = true;
            EndGame();
            gameScreen.OpenOutOfBubblesPopupAsync();
        }
        RunCoroutine(NewBall());
    }

    public IEnumerator NewBall()
    {
        yield return Wait.Seconds(NewBallDelay);
        collector.ChangeIdle();
        cantShoot = false;
    }

    /// <summary>An oil drop reached the bottom uncaught: the level is lost, even one already won.</summary>
    public void OilDropMissed()
    {
        dropMiss = true;
        GameLost = true;
        EndGame();
        gameScreen.OpenOilLostPopupAsync();
    }

    void UnlockNextLevel()
    {
        int next = Game.Settings.ReadWhole(NextLevelKey, 0, 0, int.MaxValue, Game.Log);
        if (next == 0) next = 1;
        if (next == levelInfo.Number)
        {
            Game.Settings.SetInt(NextLevelKey, levelInfo.Number + 1);
            Game.Settings.SetInt(UnlockedNextLevelKey, 1);
        }
        else Game.Settings.SetInt(UnlockedNextLevelKey, 0);
    }

    void AddScore(int addScore, Vector3 at)
    {
        GameState.Score += addScore;
        gameUi?.UpdateScore(GameState.Score);
        if (scoreTextPool == null) return;
        var text = scoreTextPool.GetObject();
        text.Transform.Position = at;
        text.GetComponent<FloatingScoreText>()?.Show(addScore);
    }
}
