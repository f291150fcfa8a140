/*
 * Rewrites each score text when ScoreManagerSnuke raises the matching event, and passes slide
 * requests to the animator as trigger hashes prepared in Start.
 */
namespace EcoArcade.Module.Snake;

/// <summary>The in-game score display and the pause toggle.</summary>
public sealed class HUD : Component
{
    public UIText currentScoreText;
    public UIText bestScoreText;
    public Animator anim;
    public int slideInHash, slideOutHash;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        slideInHash = Animator.StringToHash("SlideIn");
        slideOutHash = Animator.StringToHash("SlideOut");
        var scores = ScoreManagerSnuke.Instance;
        scores.CurrentScoreUpdatedEvent.Subscribe(ShowCurrentScore);
        scores.BestScoreUpdatedEvent.Subscribe(ShowBestScore);
        // Called by hand so that the best score shows without waiting for an event; the current
        // score's text keeps its preset content until its first event.
        ShowBestScore();
    }

    void ShowCurrentScore() => currentScoreText.Text = ScoreManagerSnuke.Instance.CurrentScore.ToString();

    void ShowBestScore() => bestScoreText.Text = ScoreManagerSnuke.Instance.BestScore.ToString();

    public void OnPause()
    {
        if (GameManager.Instance.gameState != GameState.Playing) return;
        // A scale other than 1 becomes 1, so a stopped clock resumes. PauseOverlay reads the same
        // value to show its notice.
        Game.Time.TimeScale = Game.Time.TimeScale == 1 ? 0 : 1;
    }

    public void SlideIn() => anim?.SetTrigger(slideInHash);

    public void SlideOut() => anim?.SetTrigger(slideOutHash);
}
