namespace EcoArcade.Module.QuizScreen;

/// <summary>Shows the wait before the hand-back: a bar that empties and the seconds left, from the moment the
/// wait starts to the moment the next screen loads.</summary>
public sealed class HandBackCue : Component
{
    public QEAManager quiz;
    public UIImage bar;
    public UIText label;

    float left;
    int shownSeconds = -1;

    public bool Running { get; private set; }

    protected override void Start()
    {
        GameObject.SetActive(false);
        quiz.HandBackWaiting.Subscribe(Begin);
    }

    void Begin(float seconds)
    {
        left = seconds;
        Running = true;
        GameObject.SetActive(true);
        bar.FillAmount = 1f;
        Tweens.Fill(bar, 0f, seconds).SetEase(Ease.Linear);
        Show();
    }

    protected override void Update()
    {
        if (!Running) return;
        left = MathF.Max(0f, left - Game.Time.DeltaTime);
        Show();
    }

    void Show()
    {
        int seconds = (int)MathF.Ceiling(left);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        label.Text = seconds == 1 ? Texts.Now.GoingOnInOne : TextTable.Fill(Texts.Now.GoingOnInMany, seconds);
    }
}
