using EcoArcade.Module.Flow;

namespace EcoArcade.Module.QuizScreen;

/// <summary>The quiz screen: the question asked about the fact shown before the game, and one control per answer.</summary>
public sealed class QEAManager : Component
{
    public const int RightScore = 10;

    public Prefab QuestionTemplate;
    public Prefab AnswerTemplate;
    public GameObject BonuScoreTxt;
    public Prefab BonuScorEffect;
    public UIText ScoreTxt;
    public int step = 250;
    public List<string> _Que = new();
    public List<Answerscore> answerPrefs;
    public bool EndBonus;
    /// <summary>Raised with the seconds of the wait when the quiz starts waiting before the hand-back.</summary>
    public readonly Notification<float> HandBackWaiting = new();
    /// <summary>Raised with the seconds left when the next bubble level is on its way.</summary>
    public readonly Notification<float> NextLevelComing = new();

    /// <summary>The question label made from <see cref="QuestionTemplate"/>.</summary>
    public GameObject Question { get; private set; }

    /// <summary>The manager of the latest quiz; it keeps the question count after its scene is gone.</summary>
    public static QEAManager instance { get => Only<QEAManager>.Value; set => Only<QEAManager>.Value = value; }

    protected override void Start()
    {
        answerPrefs = new List<Answerscore>();
        instance = this;
        Game.Screen.Orientation = ScreenOrientation.Portrait;
        // The question is up from the first frame, so the screen never opens empty; its answers follow.
        asked = AskQuestion();
        Invoke(nameof(Initialize), 0.5f);
    }

    Quiz asked;

    Quiz AskQuestion()
    {
        var read = QuizBook.Load();
        if (read == null)
        {
            Game.Log.Warn($"quiz resource '{QuizBook.ResourceName}' is missing");
            return null;
        }
        if (read.Error != null)
        {
            Game.Log.Warn($"quiz resource '{QuizBook.ResourceName}' is not readable: " + read.Error);
            return null;
        }
        var questions = read.List.Quiz ?? new List<Quiz>();
        _Que.Clear();
        foreach (var q in questions) _Que.Add(q?.Question ?? "");
        if (questions.Count == 0) return null;

        int index = QuestionIndex(Game.Settings.GetInt(InfoManager.InfoNumKey, 0), questions.Count);
        var quiz = questions[index] ?? new Quiz();
        Question = QuestionTemplate.Instantiate(Transform);
        SetFirstLabel(Question, quiz.Question);
        return quiz;
    }

    public void Initialize()
    {
        if (asked == null) return;
        var answers = asked.Answers ?? new List<Answers>();
        for (int k = 0; k < answers.Count; k++)
        {
            var control = AnswerTemplate.Instantiate(Transform);
            var p = control.Transform.LocalPosition;
            control.Transform.LocalPosition = new Vector3(p.X, Question.Transform.LocalPosition.Y - step - step * k, p.Z);
            SetFirstLabel(control, answers[k]?.Answer);
            var score = control.GetComponent<Answerscore>();
            score.ButtonScore = answers[k]?.score ?? 0;
            score.ShowNumber((k + 1).ToString());
            answerPrefs.Add(score);
        }
    }

    /// <summary>An index the list does not have (a stored value from an older or foreign build) wraps into the
    /// list, so the player still gets a question and the playthrough goes on to its report.</summary>
    public static int QuestionIndex(int stored, int count)
    {
        int index = ((stored % count) + count) % count;
        if (index != stored) Game.Log.Info($"quiz question {stored} does not exist; asking question {index}");
        return index;
    }

    static void SetFirstLabel(GameObject go, string text)
    {
        var label = go.GetComponentInChildren<UIText>();
        if (label != null) label.Text = text ?? "";
    }

    public void DisableBtn()
    {
        foreach (var a in answerPrefs)
        {
            var button = a.GetComponent<UIButton>();
            if (button != null) button.Interactable = false;
        }
    }

    public void rightAnswer()
    {
        BonuScoreTxt.SetActive(true);
        BonuScoreTxt.GetComponent<BonusScoreManager>().bonuscore = Bonus(Answerscore.instance.previousScore);
        GetComponent<AudioSource>()?.Play();
    }

    /// <summary>A tenth of the game score, or 100 for a game score of 0.</summary>
    public static int Bonus(int gameScore) => gameScore == 0 ? 100 : (int)((long)gameScore * 10 / 100);

    protected override void Update()
    {
        if (!EndBonus) return;
        EndBonus = false;
        if (BonuScorEffect == null || ScoreTxt == null) return;
        BonuScorEffect.Instantiate(ScoreTxt.Transform.Position + new Vector3(150, 0, -153), Quaternion.Identity, ScoreTxt.Transform);
    }
}
