using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Snake;

/// <summary>The snake's ending card: after its death once the hit's burst has shown, and in any case as soon as
/// the screen has turned upright for the quiz (also when the player leaves without dying).</summary>
public sealed class SnakeEnding : Component
{
    public float showAfter = 0.35f;

    bool shown;

    protected override void Start() => GameManager.Instance.GameOverEvent.Subscribe(OnGameOver);

    void OnGameOver() => Invoke(nameof(Show), showAfter);

    protected override void LateUpdate()
    {
        if (Game.Screen.Orientation == ScreenOrientation.Portrait) Show();
    }

    public void Show()
    {
        if (shown) return;
        shown = true;
        var scores = ScoreManagerSnuke.Instance;
        if (scores.IsLive()) EndingScreen.Show(EndingScreen.GameOver, scores.CurrentScore, footer: TextTable.Fill(Texts.Now.BestLine, scores.BestScore));
        else EndingScreen.Show(EndingScreen.GameOver, StaticClass.Score);
    }
}
