using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>A score change shown where it happened: held a second, faded out, then back to its pool.</summary>
public sealed class FloatingScoreText : Component
{
    public const float HoldDuration = 1f;
    public const float FadeDuration = 0.2f;

    public WorldText mainText;
    public WorldText borderText;
    int shownScore;
    string shown;

    public void Show(int score)
    {
        StopAllCoroutines();
        // Texts mostly show the same number: each keeps the last one's digits.
        if (score != shownScore || shown == null) (shownScore, shown) = (score, score.ToString());
        Reset(mainText, shown);
        Reset(borderText, shown);
        RunCoroutine(FadeAway());
    }

    static void Reset(WorldText text, string digits)
    {
        if (text == null) return;
        Tweens.Kill(text);
        text.Text = digits;
        text.Color = text.Color.WithAlpha(1);
    }

    IEnumerator FadeAway()
    {
        yield return Wait.Seconds(HoldDuration);
        if (mainText != null) Tweens.Fade(mainText, 0, FadeDuration).SetEase(Ease.Linear);
        if (borderText != null) Tweens.Fade(borderText, 0, FadeDuration).SetEase(Ease.Linear);
        yield return Wait.Seconds(FadeDuration);
        var pooled = GetComponent<PooledObject>();
        if (pooled?.Pool != null) pooled.Pool.ReturnObject(GameObject);
        else GameObject.SetActive(false);
    }
}
