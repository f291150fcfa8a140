/*
 * Shows one booster kind as locked, as a count, or as a marker for buying more. Initialize has to
 * run before a press, since it supplies the screen and player that OnButtonPressed relies on. A
 * press reads the count from BoosterStore; with none left it opens BuyBoostersPopup, which reports
 * a purchase back through UpdateAmount, and otherwise it applies the booster and stores one fewer.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>One booster under the grid: uses a stored booster, or offers to buy more when none is left.</summary>
public sealed class InGameBoosterButton : Component
{
    public const string BuyBoostersPopupPath = "Popups/BuyBoostersPopup";

    public PurchasableBoosterBubbleType boosterBubbleType;
    public UIImage normalBackgroundImage, lockedBackgroundImage, boosterImage, moreImage, amountImage;
    public UIText amountText;
    public ILevelScreen gameScreen;
    public PlayerBubbles playerBubbles;
    public bool isAvailable;

    /// <summary>
    /// Set boosterBubbleType first: the number shown is read from BoosterStore by kind, while
    /// amount only chooses between the count and the buy marker.
    /// </summary>
    public void Initialize(ILevelScreen screen, PlayerBubbles player, Sprite boosterSprite, int amount, bool available)
    {
        (gameScreen, playerBubbles, isAvailable) = (screen, player, available);
        lockedBackgroundImage.GameObject.SetActive(!available);
        normalBackgroundImage.GameObject.SetActive(available);
        boosterImage.GameObject.SetActive(available);
        if (!available)
        {
            ShowMarker(false);
            amountImage.GameObject.SetActive(false);
            amountText.GameObject.SetActive(false);
            return;
        }
        boosterImage.Sprite = boosterSprite;
        if (amount < 1) ShowBuyMarker();
        else ShowAmount(BoosterStore.Count(boosterBubbleType));
    }

    public void OnButtonPressed()
    {
        if (!isAvailable || playerBubbles.IsPlayingEndGameSequence()) return;
        // While super aim is on, another press neither uses up a booster nor offers more.
        if (boosterBubbleType == PurchasableBoosterBubbleType.SuperAim && gameScreen.Shooter.IsSuperAimEnabled()) return;
        int n = BoosterStore.Count(boosterBubbleType);
        if (n < 1)
        {
            ShowBuyMarker();
            gameScreen.OpenPopup(BuyBoostersPopupPath, popup => popup.GetComponent<BuyBoostersPopup>()?.SetBooster(boosterBubbleType, this));
            return;
        }
        // Tested after the empty case, so the player can still buy more while a special bubble is
        // active.
        if (playerBubbles.IsSpecialBubbleActive) return;
        ShowMarker(false);
        amountImage.GameObject.SetActive(true);
        gameScreen.ApplyBooster(boosterBubbleType);
        n--;
        // Using the last one takes n from 1 to 0 and hides the count, so the "0" written to
        // amountText below is not seen.
        if (n == 0) ShowBuyMarker();
        BoosterStore.Store(boosterBubbleType, n);
        amountText.Text = n.ToString();
    }

    public void UpdateAmount(int amount)
    {
        if (amount < 1) ShowBuyMarker();
        else ShowAmount(amount);
    }

    void ShowAmount(int amount)
    {
        amountText.Text = amount.ToString();
        amountImage.GameObject.SetActive(true);
        amountText.GameObject.SetActive(true);
        ShowMarker(false);
    }

    void ShowBuyMarker()
    {
        amountImage.GameObject.SetActive(false);
        amountText.GameObject.SetActive(false);
        ShowMarker(true);
    }

    void ShowMarker(bool shown) => moreImage.GameObject.SetActive(shown);
}
