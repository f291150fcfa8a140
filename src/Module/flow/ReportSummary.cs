namespace EcoArcade.Module.Flow;

/// <summary>Shows on the hand-back screen what the launcher has just reported to the host, and the total the quiz
/// ended on (the game score with the bonus).</summary>
public sealed class ReportSummary : Component
{
    public ControllerTest launcher;
    public UIText scoreLabel;
    public UIText bonusLabel;
    public UIText totalLabel;

    protected override void Start()
    {
        if (launcher == null || !launcher.Reported)
        {
            scoreLabel.Text = "–";
            bonusLabel.Text = "";
            totalLabel.Text = "–";
            return;
        }
        scoreLabel.Text = launcher.ReportedScore.ToString();
        bonusLabel.Text = "Bonus quiz: +" + launcher.ReportedQuizScore + " pt";
        totalLabel.Text = (launcher.ReportedScore + launcher.ReportedQuizScore).ToString();
    }
}
