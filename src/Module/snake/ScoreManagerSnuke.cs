/*
 * Counts the score of one game and keeps the record. Each fruit event raises the current score,
 * copies it to StaticClass and shows a popup; the game-over event saves a beaten record. The two
 * properties raise their update events, while writing the fields directly does not.
 */
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Snake;

/// <summary>The current and best score; the current one goes to the cross-scene state, the best one to the
/// stored settings at game over.</summary>
public sealed class ScoreManagerSnuke : Component
{
    public static ScoreManagerSnuke Instance { get => Only<ScoreManagerSnuke>.Value; set => Only<ScoreManagerSnuke>.Value = value; }

    public EventBase CurrentScoreUpdatedEvent;
    public EventBase BestScoreUpdatedEvent;
    public Prefab[] scoreTemplates = new Prefab[5];
    public bool displayNewHighScore;
    public int currentScore;
    public int bestScore;

    public int CurrentScore
    {
        get => currentScore;
        set
        {
            currentScore = value;
            CurrentScoreUpdatedEvent.Raise();
        }
    }

    public int BestScore
    {
        get => bestScore;
        set
        {
            bestScore = value;
            BestScoreUpdatedEvent.Raise();
            // The event comes before the save, so listeners run while the settings still hold the
            // old record.
            PlayerSettings.SetBestScore(value);
        }
    }

    protected override void Awake()
    {
        // A second live manager destroys itself before subscribing, so no fruit is counted twice.
        if (Instance.IsLive() && Instance != this)
        {
            Game.Destroy(GameObject);
            return;
        }
        Instance = this;
        CurrentScoreUpdatedEvent = new EventBase();
        BestScoreUpdatedEvent = new EventBase();
        currentScore = 0;
        // Writing the field, not the property, loads the record without raising the event or
        // saving it again.
        bestScore = PlayerSettings.GetBestScore();
        GameManager.Instance.GameOverEvent.Subscribe(OnGameOver);
        GameManager.Instance.FruitAteEvent.Subscribe(OnFruitAte);
    }

    /// <summary>
    /// 0 is not a score here but the key for the new-record popup; an unlisted value gives null,
    /// and callers then show nothing.
    /// </summary>
    public Prefab ScoringTextResolution(int score) => score switch
    {
        5 => scoreTemplates[0],
        10 => scoreTemplates[1],
        20 => scoreTemplates[2],
        500 => scoreTemplates[3],
        0 => scoreTemplates[4],
        _ => null,
    };

    void OnFruitAte(int scoreAddition, Vector3 position)
    {
        CurrentScore = currentScore + scoreAddition;
        StaticClass.Score = currentScore;
        var at = new Vector3(position.X, position.Y, 5);
        // The record popup replaces the points popup once per game: with a best of 100, going from
        // 95 to 105 shows it, and later fruit shows points again. A best of 0 means no record to
        // beat, so a first game has none.
        if (currentScore > bestScore && bestScore != 0 && !displayNewHighScore)
        {
            displayNewHighScore = true;
            ScoringTextResolution(0)?.Instantiate(at, Quaternion.Identity);
            if (SoundManager.Instance.IsLive()) SoundManager.Instance.PlaySoundEffect(SoundEffectName.NEW_HIGH_SCORE, 1);
            return;
        }
        ScoringTextResolution(scoreAddition)?.Instantiate(at, Quaternion.Identity);
    }

    void OnGameOver()
    {
        // A tie leaves the record alone; the property both saves it and tells the listeners.
        if (currentScore > bestScore) BestScore = currentScore;
    }
}
