namespace EcoArcade.Module.Snake;

/// <summary>At the snake's death: a banner with the score, then the screen darkens before it turns upright for
/// the quiz.</summary>
public sealed class GameOverCurtain : Component
{
    public GameObject banner;
    public UIText bannerScore;
    public UIImage curtain;
    public float bannerAfter = 0.35f, darkenAfter = 0.65f, darkenFor = 0.3f;

    protected override void Start()
    {
        banner.SetActive(false);
        curtain.GameObject.SetActive(false);
        GameManager.Instance.GameOverEvent.Subscribe(OnGameOver);
    }

    void OnGameOver()
    {
        bannerScore.Text = "Punti: " + ScoreManagerSnuke.Instance.CurrentScore;
        banner.SetActive(true);
        // The burst where the head died shows first.
        banner.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(banner.Transform, Vector3.One, 0.35f).SetDelay(bannerAfter).SetEase(Ease.OutBack);
        curtain.GameObject.SetActive(true);
        curtain.Color = curtain.Color.WithAlpha(0);
        Tweens.Fade(curtain, 1, darkenFor).SetDelay(darkenAfter).SetEase(Ease.InQuad);
    }
}
