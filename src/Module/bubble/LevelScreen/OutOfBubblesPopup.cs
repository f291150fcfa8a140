using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Bubbles.LevelScreen;

/// <summary>
/// Shown when the level is lost. Unless the player buys extra bubbles within three seconds, the quiz follows;
/// a purchase cancels that and the level goes on, its score joining the playthrough's only at the real end.
/// </summary>
public sealed class OutOfBubblesPopup : Popup
{
    public const float QuizDelay = 3f;
    public const string CoinsKey = "num_coins";

    public GameConfiguration GameConfig;
    public UIText numBubblesText, questionText, priceText, priceBorderText;
    public UIButton BuyButton;
    public GameScreen gameScreen;

    protected override void Awake()
    {
        base.Awake();
        LevelHandOver.Lost();
        Invoke(nameof(LoadQuiz), QuizDelay);
    }

    public void SetInfo(GameScreen screen)
    {
        gameScreen = screen;
        GameConfig ??= screen.GameConfig;
        numBubblesText.Text = $"+ {GameConfig.NumExtraBubbles}";
        questionText.Text = $"Add {GameConfig.NumExtraBubbles} bubbles to continue?";
        priceText.Text = GameConfig.ExtraBubblesCost.ToString();
        priceBorderText.Text = priceText.Text;
        // A missed oil drop is not a lack of bubbles: more bubbles would not undo it.
        if (BuyButton != null) BuyButton.Interactable = !screen.GameLogic.dropMiss;
    }

    public void LoadQuiz()
    {
        gameScreen?.GameLogic.AddLevelScoreToPlaythrough();
        Route.LoadAfter(SceneNames.Bubble);
    }

    public void OnBuyButtonPressed()
    {
        if (!IsInvoking(nameof(LoadQuiz)) || gameScreen == null || gameScreen.GameLogic.dropMiss) return;
        int coins = CoinsSystem.Stored(GameConfig);
        if (coins < GameConfig.ExtraBubblesCost)
        {
            gameScreen.OpenCoinsPopup();
            return;
        }
        CancelInvoke(nameof(LoadQuiz));
        Game.Settings.SetInt(CoinsKey, coins - GameConfig.ExtraBubblesCost);
        Close();
        gameScreen.GameLogic.ContinueGame();
    }

    public void OnQuitButtonPressed() { }
}
