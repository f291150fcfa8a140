/*
 * Adds up points and passes them on in three ways: to the clock as extra seconds, to the score
 * text as a count that catches up frame by frame, and to streak labels. IncreaseScore changes the
 * real score at once, while Update moves only the displayed one. Start finds the clock and the
 * board, so scoring relies on it having run.
 */
namespace EcoArcade.Module.Match3;

/// <summary>Keeps the score and shows it counting up, shows the cascade streak, and turns every 200 points into
/// one more second on the clock.</summary>
public sealed class ScoremanagerGarble : Component
{
    public const int PointsPerSecond = 200;

    public UIText scoreText;
    public UIText MaxStreakTxt;
    public int score;
    public int Visualscore;
    public timerController timer;
    public Board board;
    public Prefab streakTemplate;
    public GameObject streakParent;
    public GameObject instancedStrek;
    /// <summary>
    /// Points already exchanged for seconds, in whole multiples of PointsPerSecond; the rest
    /// carries over.
    /// </summary>
    public int convertedScore;
    public List<GameObject> txts = new();
    public static ScoremanagerGarble instance { get => Only<ScoremanagerGarble>.Value; set => Only<ScoremanagerGarble>.Value = value; }

    ClipPlayer scoreAnimation;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        timer = Game.FindObjectOfType<timerController>();
        board = Game.FindObjectOfType<Board>();
        instancedStrek = new GameObject("Streak placeholder");
        scoreAnimation = scoreText?.GetComponent<ClipPlayer>();
    }

    public void IncreaseScore(int amountToIncrease)
    {
        score += amountToIncrease;
        scoreAnimation?.Play();
        int d = score - convertedScore;
        if (d < PointsPerSecond) return;
        // With a score of 450 and 200 already converted, d is 250 and n is 1: one second is added,
        // convertedScore becomes 400 and 50 points wait for the next call.
        int n = d / PointsPerSecond;
        convertedScore += n * PointsPerSecond;
        if (timer.IsLive()) timer.remainingtime += n;
    }

    protected override void Update()
    {
        // A gap of 250 closes by 10 a frame down to 90, then by 2 a frame.
        int d = score - Visualscore;
        if (d >= 1 && d <= 99) Visualscore += 2;
        else if (d >= 100) Visualscore += 10;
        else return;
        if (scoreText != null) scoreText.Text = CountTexts.Of(Visualscore);
    }

    public void createStreakTxt()
    {
        if (streakTemplate == null || board == null) return;
        instancedStrek?.SetActive(false);
        var label = streakTemplate.Instantiate(streakParent?.Transform);
        var text = label.GetComponentInChildren<UIText>();
        // A streakValue of 3 shows as 2.
        if (text != null) text.Text = TextTable.Fill(Texts.Now.Times, board.streakValue - 1);
        ShowStreak(label);
        instancedStrek = label;
        txts.Add(label);
        DestroyDisableTxt();
    }

    public void ShowStreak(GameObject streak) => streak.GetComponent<Animator>()?.Play("ShowStreakTxt");

    /// <summary>Removes every earlier streak label, so only the newest is on screen.</summary>
    public void DestroyDisableTxt()
    {
        var current = Game.FindWithTag("StreakTxt");
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = txts.Count - 1; i >= 0; i--)
        {
            var label = txts[i];
            if (label == current) continue;
            if (label.IsAlive) Game.Destroy(label);
            txts.RemoveAt(i);
        }
    }
}
