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
            scoreLabel.Text = Texts.Now.NoScore;
            bonusLabel.Text = "";
            totalLabel.Text = Texts.Now.NoScore;
            return;
        }
        scoreLabel.Text = launcher.ReportedScore.ToString();
        bonusLabel.Text = TextTable.Fill(Texts.Now.QuizBonusLine, launcher.ReportedQuizScore);
        totalLabel.Text = (launcher.ReportedScore + launcher.ReportedQuizScore).ToString();
    }
}
