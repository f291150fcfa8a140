using EcoArcade.Module.Flow;

namespace EcoArcade.Module.QuizScreen;

/// <summary>
/// One answer control. Its second child is the check box, whose first child is the number label and whose
/// second child is the mark (a tick until a wrong answer swaps it for a cross).
/// </summary>
public sealed class Answerscore : Component
{
    public const float HandBackSeconds = 5f;
    /// <summary>How long the marked answers stay before the next bubble level; the screen fades out meanwhile.</summary>
    public const float NextLevelSeconds = 1.5f;

    public int ButtonScore;
    public int previousScore;
    public QEAManager quiz;
    public UIImage Check;
    public string CheckText;
    public Sprite[] buttonMask;
    public Sprite[] CheckMask;
    public Sprite Wrong;

    /// <summary>The control that started last; the bonus count-up runs on it.</summary>
    public static Answerscore instance { get => Only<Answerscore>.Value; set => Only<Answerscore>.Value = value; }

    bool IsRight => ButtonScore == QEAManager.RightScore;
    UIText NumberLabel => Check.Transform.GetChild(0).GameObject.GetComponent<UIText>();
    UIImage Mark => Check.Transform.GetChild(1).GameObject.GetComponent<UIImage>();

    protected override void Awake() => Check ??= Transform.GetChild(1).GameObject.GetComponent<UIImage>();

    protected override void Start()
    {
        instance = this;
        quiz = QEAManager.instance;
        previousScore = StaticClass.Score;
        ShowScore();
        NumberLabel.Text = CheckText;
    }

    /// <summary>Sets the number at creation too: the start step comes a frame after the control is first drawn.</summary>
    public void ShowNumber(string text)
    {
        CheckText = text;
        NumberLabel.Text = text;
    }

    int shownScore = int.MinValue;

    // Every control keeps the label on its own score; it rewrites only when that score moves, so the shared
    // control's count-up is what the label follows and a still screen builds no text.
    protected override void Update()
    {
        if (shownScore != previousScore) ShowScore();
    }

    void ShowScore()
    {
        shownScore = previousScore;
        if (quiz?.ScoreTxt != null) quiz.ScoreTxt.Text = TextTable.Fill(Texts.Now.QuizScore, previousScore);
    }

    public void OnButtonSelected()
    {
        if (IsRight)
        {
            ShowMark(GetComponent<UIImage>(), null);
            quiz.rightAnswer();
        }
        else
        {
            GetComponent<UIImage>().Sprite = buttonMask[2];
            Check.Sprite = CheckMask[1];
            NumberLabel.GameObject.SetActive(false);
            Mark.Sprite = Wrong;
            Mark.GameObject.SetActive(true);
            foreach (var other in quiz.answerPrefs)
                if (other.IsRight) other.ShowMark(other.GetComponent<UIImage>(), Color.White);
            ChangeScene();
        }
        ShowScore();
        quiz.DisableBtn();
    }

    void ShowMark(UIImage image, Color? normalColor)
    {
        if (normalColor is { } c && GetComponent<UIButton>() is { } button) button.NormalColor = c;
        NumberLabel.GameObject.SetActive(false);
        Mark.GameObject.SetActive(true);
        image.Sprite = buttonMask[1];
        Check.Sprite = CheckMask[0];
    }

    public void ChangeScene()
    {
        // Asked before the level moves on: the way out follows the level just played.
        string next = Route.After(SceneNames.Quiz);
        StaticClass.Level++;
        StartCoroutine(next != SceneNames.HandBack ? NextLevel(next) : LastStep());
    }

    // The player sees which answer was right before the level replaces the screen.
    IEnumerator NextLevel(string level)
    {
        quiz?.NextLevelComing.Raise(NextLevelSeconds);
        yield return Wait.Seconds(NextLevelSeconds);
        StaticClass.Score = previousScore;
        Game.Scenes.Load(level);
    }

    public IEnumerator LastStep()
    {
        quiz?.HandBackWaiting.Raise(HandBackSeconds);
        yield return Wait.Seconds(HandBackSeconds);
        StaticClass.Score = previousScore;
        Route.LoadAfter(SceneNames.Quiz);
        StaticClass.CrossSceneInformation = ControllerTest.LastStepMarker;
    }
}
