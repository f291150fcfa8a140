namespace EcoArcade.Module.Flow;

/// <summary>Shows on the hand-back screen what the launcher has just reported to the host.</summary>
public sealed class ReportSummary : Component
{
    public ControllerTest launcher;
    public UIText scoreLabel;
    public UIText bonusLabel;

    protected override void Start()
    {
        if (launcher == null || !launcher.Reported)
        {
            scoreLabel.Text = "–";
            bonusLabel.Text = "";
            return;
        }
        scoreLabel.Text = launcher.ReportedScore.ToString();
        bonusLabel.Text = "Bonus quiz: +" + launcher.ReportedQuizScore + " pt";
    }
}
