namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The moment after a won level: the stars and the score it earned, up until the quiz comes.</summary>
public sealed class LevelWonPopup : Popup
{
    public UIImage[] stars;
    public Sprite starOn, starOff;
    public UIText scoreText;

    public void Show(int earned, int score)
    {
        for (int i = 0; i < stars.Length; i++) stars[i].Sprite = i < earned ? starOn : starOff;
        scoreText.Text = TextTable.Fill(Texts.Now.LevelScore, score);
    }

    /// <summary>Stars earned by a score against the level's three thresholds.</summary>
    public static int StarsFor(int score, params int[] thresholds) => thresholds.Count(t => score >= t);
}
