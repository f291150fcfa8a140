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
        remainingtime -= Game.Time.DeltaTime;
        UpdateLevelTimer(remainingtime);
        if (remainingtime <= 0) NextStep();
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
            timer.Text = $"{minutes:00}:{seconds:00}";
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
