namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The score and a bar that fills toward the third star; each star lights once per level.</summary>
public sealed class ScoreWidget : Component
{
    public const string StarSound = "StarProgressBar";
    /// <summary>Half the bar's drawn length, in the bar's own units: a star at 0 % sits at the bar's left end.</summary>
    public const float StarOffset = 165;
    /// <summary>Star centres stay at least this far apart, however close the thresholds are.</summary>
    public const float StarGap = 68;

    public UIText scoreText;
    public UIImage progressBarImage;
    public ScoreStarWidget star1Image, star2Image, star3Image;
    public ParticleEmitter star1Particles, star2Particles, star3Particles;
    public int star1, star2, star3;
    public bool star1Achieved, star2Achieved, star3Achieved;

    public void Fill(int score1, int score2, int score3)
    {
        progressBarImage.FillAmount = 0;
        (star1, star2, star3) = (score1, score2, score3);
        star1Image.Deactivate();
        star2Image.Deactivate();
        star3Image.Deactivate();
        UpdateProgressBar(0);
        star1Achieved = star2Achieved = star3Achieved = false;
    }

    public void UpdateProgressBar(int score)
    {
        scoreText.Text = score.ToString();
        progressBarImage.FillAmount = GetProgressValue(score) / 100f;
        Reach(star1, ref star1Achieved, star1Image, star1Particles, score);
        Reach(star2, ref star2Achieved, star2Image, star2Particles, score);
        Reach(star3, ref star3Achieved, star3Image, star3Particles, score);
        // From the third star back: a star whose threshold is close to the next one's yields to its left.
        float x3 = X(star3), x2 = MathF.Min(X(star2), x3 - StarGap), x1 = MathF.Min(X(star1), x2 - StarGap);
        Place(star1Image, x1);
        Place(star2Image, x2);
        Place(star3Image, x3);
    }

    /// <summary>Whole percents of the third star's threshold, in 32-bit arithmetic as the bar has always counted.</summary>
    public int GetProgressValue(int value) => star3 == 0 ? 0 : unchecked((int)((long)unchecked(value * 100) / star3));

    static void Reach(int threshold, ref bool achieved, ScoreStarWidget star, ParticleEmitter particles, int score)
    {
        if (threshold > score || achieved) return;
        achieved = true;
        star.Activate();
        star.GetComponent<Animator>()?.SetTrigger("Achieved");
        particles?.Play();
        SoundPlayer.PlaySoundFx(StarSound);
    }

    float X(int threshold) => progressBarImage.Size.X * GetProgressValue(threshold) / 100f - StarOffset;

    void Place(ScoreStarWidget star, float x) => star.Transform.LocalPosition = progressBarImage.Transform.LocalPosition + new Vector3(x, 0, 0);
}
