/*
 * Plays out the bonus once its object is activated. Two coroutines run for the same duration: one
 * takes the shown bonus down to 0, the other raises the previousScore of the current Answerscore
 * by that bonus. The second also ends the sequence, calling ChangeScene, setting EndBonus for the
 * manager's sparkles and hiding the display.
 */
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.QuizScreen;

/// <summary>The bonus display: counts the bonus down to zero while the game score counts up by the same amount.</summary>
public sealed class BonusScoreManager : Component
{
    public const string ShowAnimation = "ShowBonuScore";

    public int bonuscore;
    public float duration = 1f;
    public int score;
    public UIText label;

    /// <summary>The display that started last.</summary>
    public static BonusScoreManager instance { get => Only<BonusScoreManager>.Value; set => Only<BonusScoreManager>.Value = value; }

    /// <summary>
    /// No count reaches this value, so the first Update writes the label even for a score of 0.
    /// </summary>
    int shown = int.MinValue;

    protected override void Awake() => label ??= GetComponentInChildren<UIText>();

    protected override void Start()
    {
        instance = this;
        GetComponent<Animator>()?.Play(ShowAnimation);
        StaticClass.QuizScore = bonuscore;
        StartCoroutine(CountTo(bonuscore));
        StartCoroutine(GameCountTo(Answerscore.instance.previousScore + bonuscore));
    }

    protected override void Update()
    {
        if (label == null || shown == score) return;
        shown = score;
        label.Text = TextTable.Fill(Texts.Now.QuizBonus, score);
    }

    public IEnumerator CountTo(int target)
    {
        for (float t = 0; t < duration; t += Game.Time.DeltaTime)
        {
            score = Lerp(target, 0, t / duration);
            yield return null;
        }
        score = 0;
    }

    public IEnumerator GameCountTo(int target)
    {
        var answer = Answerscore.instance;
        int start = answer.previousScore;
        for (float t = 0; t < duration; t += Game.Time.DeltaTime)
        {
            answer.previousScore = Lerp(start, target, t / duration);
            yield return null;
        }
        // The loop stops short of fraction 1, so the exact total is set here.
        answer.previousScore = target;
        answer.ChangeScene();
        answer.quiz.EndBonus = true;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The cast drops the fraction: from 50 to 0 at 0.25 gives 37.5, shown as 37.
    /// </summary>
    static int Lerp(int from, int to, float fraction) => (int)(from + (to - from) * Math.Clamp(fraction, 0f, 1f));
}
