/*
 * Shows a score on a pooled object and gives it back after about 1.2 seconds: 1 second held plus
 * 0.2 faded.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>A score change shown where it happened: held a second, faded out, then back to its pool.</summary>
public sealed class FloatingScoreText : Component
{
    public const float HoldDuration = 1f;
    public const float FadeDuration = 0.2f;

    public WorldText mainText;
    public WorldText borderText;

    public void Show(int score)
    {
        // An earlier run still waiting would otherwise give this object back to the pool while the
        // new score is showing.
        StopAllCoroutines();
        foreach (var text in Texts())
        {
            // A fade still running would keep lowering the alpha that is set to 1 below.
            Tweens.Kill(text);
            text.Text = score.ToString();
            text.Color = text.Color.WithAlpha(1);
        }
        StartCoroutine(FadeAway());
    }

    IEnumerator FadeAway()
    {
        yield return Wait.Seconds(HoldDuration);
        foreach (var text in Texts()) Tweens.Fade(text, 0, FadeDuration).SetEase(Ease.Linear);
        // The tweens run alongside this coroutine, so it waits out the fade before the object is
        // switched off.
        yield return Wait.Seconds(FadeDuration);
        var pooled = GetComponent<PooledObject>();
        if (pooled?.Pool != null) pooled.Pool.ReturnObject(GameObject);
        else GameObject.SetActive(false);
    }

    IEnumerable<WorldText> Texts()
    {
        if (mainText != null) yield return mainText;
        if (borderText != null) yield return borderText;
    }
}
