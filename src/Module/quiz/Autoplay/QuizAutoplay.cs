namespace EcoArcade.Module.QuizScreen;

/// <summary>The built-in player of the quiz: once the answers are up it thinks for a moment, then taps one,
/// the right one two times in three.</summary>
public sealed class QuizAutoplay : Component
{
    public QEAManager quiz;
    public float thinkSeconds = 1.5f;

    protected override void Start() => StartCoroutine(Answer());

    IEnumerator Answer()
    {
        yield return Wait.Until(() => quiz.answerPrefs != null && quiz.answerPrefs.Count > 0);
        yield return Wait.Seconds(thinkSeconds);
        var right = quiz.answerPrefs.FindAll(a => a.ButtonScore == QEAManager.RightScore);
        var wrong = quiz.answerPrefs.FindAll(a => a.ButtonScore != QEAManager.RightScore);
        bool pickRight = Game.Random.Range(0, 3) < 2;
        var pool = (pickRight && right.Count > 0) || wrong.Count == 0 ? right : wrong;
        var choice = pool[Game.Random.Range(0, pool.Count)].GetComponent<UIButton>();
        if (choice != null) Runtime.Injector.Click(choice);
    }
}
