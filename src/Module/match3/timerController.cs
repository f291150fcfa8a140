using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Match3;

/// <summary>The one-minute clock: counts down, shows mm:ss and the time bar, and hands the score to the quiz.</summary>
public sealed class timerController : Component
{
    public float remainingtime;
    public float totalTime = 60f;
    public UIText timer;
    public UIImage TimeSlider;
    public Board board;
    public ScoremanagerGarble _score;
    public static timerController instance { get => Only<timerController>.Value; set => Only<timerController>.Value = value; }
    /// <summary>How long the last board stays frozen under the ending card before the quiz.</summary>
    public const float EndingSeconds = 1.5f;

    /// <summary>The clock has run out: the board is frozen and the score taken.</summary>
    public bool TimeIsUp { get; private set; }

    int shownMinutes = int.MinValue, shownSeconds = int.MinValue;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        board = Game.FindObjectOfType<Board>();
        _score = Game.FindObjectOfType<ScoremanagerGarble>();
        remainingtime = totalTime;
        if (TimeSlider != null) TimeSlider.FillAmount = 1f;
    }

    protected override void Update()
    {
        if (TimeIsUp) return;
        remainingtime -= Game.Time.DeltaTime;
        UpdateLevelTimer(remainingtime);
        if (remainingtime <= 0) StartCoroutine(TimeUp());
    }

    // The score is taken when the clock runs out; the board then stands still (nothing moves, nothing is drawn
    // from the game's random numbers) so the player can read the card over it.
    IEnumerator TimeUp()
    {
        TimeIsUp = true;
        _score ??= Game.FindObjectOfType<ScoremanagerGarble>();
        int score = _score?.score ?? 0;
        Game.Time.TimeScale = 0;
        float until = Game.Time.UnscaledTime + EndingSeconds;
        yield return Wait.Until(() => Game.Time.UnscaledTime >= until);
        Game.Time.TimeScale = 1;
        StaticClass.Score = score;
        Route.LoadAfter(SceneNames.MatchThree);
    }

    public void UpdateLevelTimer(float totalSeconds)
    {
        float wholeMinutes = MathF.Floor(totalSeconds / 60f);
        int minutes = (int)wholeMinutes;
        // A true modulo, never negative: the last frame past zero reads 00:00, not a negative minute.
        int seconds = (int)MathF.Round(totalSeconds - wholeMinutes * 60f, MidpointRounding.ToEven);
        if (seconds == 60)
        {
            seconds = 0;
            minutes++;
        }
        if ((minutes != shownMinutes || seconds != shownSeconds) && timer != null)
        {
            timer.Text = CountTexts.Clock(Texts.Now.Clock, minutes, seconds);
            shownMinutes = minutes;
            shownSeconds = seconds;
        }
        if (TimeSlider != null) TimeSlider.FillAmount = remainingtime / totalTime;
    }

    /// <summary>Ends the game: the board's score goes to the quiz.</summary>
    public void NextStep()
    {
        _score ??= Game.FindObjectOfType<ScoremanagerGarble>();
        StaticClass.Score = _score?.score ?? 0;
        Route.LoadAfter(SceneNames.MatchThree);
    }
}
