namespace EcoArcade.Module.Snake;

/// <summary>At the snake's death: a banner with the score, then the screen darkens before it turns upright for
/// the quiz.</summary>
public sealed class GameOverCurtain : Component
{
    public GameObject banner;
    public UIText bannerScore;
    public UIImage curtain;
    public float darkenAfter = 0.6f, darkenFor = 0.35f;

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
        banner.Transform.LocalScale = new Vector3(0.3f);
        Tweens.Scale(banner.Transform, Vector3.One, 0.35f).SetEase(Ease.OutBack);
        curtain.GameObject.SetActive(true);
        curtain.Color = curtain.Color.WithAlpha(0);
        Tweens.Fade(curtain, 1, darkenFor).SetDelay(darkenAfter).SetEase(Ease.InQuad);
    }
}
