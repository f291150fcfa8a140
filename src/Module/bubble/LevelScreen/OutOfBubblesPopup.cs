using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Bubbles.LevelScreen;

/// <summary>
/// Shown when the bubbles have run out. Unless the player buys extra bubbles within three seconds, the quiz follows;
/// a purchase cancels that and the level goes on, its score joining the playthrough's only at the real end.
/// </summary>
public sealed class OutOfBubblesPopup : LevelLostPopup
{
    public const string CoinsKey = "num_coins";

    public GameConfiguration GameConfig;
    public UIText numBubblesText, questionText, priceText, priceBorderText;
    public UIButton BuyButton;

    public void SetInfo(GameScreen screen)
    {
        gameScreen = screen;
        GameConfig ??= screen.GameConfig;
        numBubblesText.Text = TextTable.Fill(Texts.Now.ExtraBubbles, GameConfig.NumExtraBubbles);
        questionText.Text = TextTable.Fill(Texts.Now.ExtraBubblesQuestion, GameConfig.NumExtraBubbles);
        priceText.Text = GameConfig.ExtraBubblesCost.ToString();
        priceBorderText.Text = priceText.Text;
        // A missed oil drop is not a lack of bubbles: more bubbles would not undo it.
        if (BuyButton != null) BuyButton.Interactable = !screen.GameLogic.dropMiss;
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
}
