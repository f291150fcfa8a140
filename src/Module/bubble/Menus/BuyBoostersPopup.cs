/*
 * Fills the popup with the offer for one booster kind and trades coins for the pack.
 * InGameBoosterButton opens it and calls SetBooster, which has to come before a purchase because
 * it records the kind to buy and the button to refresh. OnBuyButtonPressed closes the popup, then
 * either opens the coin shop or spends the coins, stores the larger count and updates that button.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>Offers a pack of one booster kind for coins; with too few coins it sends the player to the coin shop.</summary>
public sealed class BuyBoostersPopup : Popup
{
    public const string BuyCoinsPopupPath = "Popups/BuyCoinsPopup";
    public const string PurchaseSound = "CoinsPopButton";

    public GameConfiguration gameConfig;
    public CoinsSystem coinsSystem;
    public List<Sprite> boosterSprites = new();
    public UIText boosterNameText, boosterAmountText, boosterDescriptionText, boosterPriceText;
    public UIImage boosterImage;
    public PurchasableBoosterBubbleType boosterType;
    public InGameBoosterButton boosterButton;

    /// <summary>
    /// A kind without an arm of its own gets the circle bomb's offer.
    /// </summary>
    public static BoosterOffer OfferFor(PurchasableBoosterBubbleType type, GameConfiguration c) => type switch
    {
        PurchasableBoosterBubbleType.SuperAim => new(Texts.Now.SuperAimName, Texts.Now.SuperAimText, c.SuperAimBoosterAmount, c.SuperAimBoosterPrice),
        PurchasableBoosterBubbleType.RainbowBubble => new(Texts.Now.RainbowName, Texts.Now.RainbowText, c.RainbowBubbleBoosterAmount, c.RainbowBubbleBoosterPrice),
        PurchasableBoosterBubbleType.HorizontalBomb => new(Texts.Now.RowBombName, Texts.Now.RowBombText, c.HorizontalBombBoosterAmount, c.HorizontalBombBoosterPrice),
        _ => new(Texts.Now.CircleBombName, Texts.Now.CircleBombText, c.CircleBombBoosterAmount, c.CircleBombBoosterPrice),
    };

    public void SetBooster(PurchasableBoosterBubbleType type, InGameBoosterButton button)
    {
        (boosterType, boosterButton) = (type, button);
        var offer = OfferFor(type, gameConfig);
        boosterNameText.Text = offer.Name;
        boosterDescriptionText.Text = offer.Description;
        boosterAmountText.Text = TextTable.Fill(Texts.Now.Times, offer.Amount);
        boosterPriceText.Text = offer.Price.ToString();
        // The kind's number is the index into the list; when the list is too short, the image
        // keeps the picture it had.
        if ((int)type < boosterSprites.Count) boosterImage.Sprite = boosterSprites[(int)type];
    }

    public void OnBuyButtonPressed()
    {
        int n = BoosterStore.Count(boosterType);
        var screen = ParentScreen?.Owner;
        // Closed before the coin shop can open: ParentScreen.ClosePopup is not told which popup to
        // close, so a later call could close the shop instead.
        Close();
        // Without an owning level screen the popup only closes, and no coins are spent.
        if (screen == null) return;
        var offer = OfferFor(boosterType, gameConfig);
        // Exactly enough is enough: 100 coins buy a pack priced at 100.
        if (coinsSystem.Coins < offer.Price)
        {
            screen.OpenPopup(BuyCoinsPopupPath);
            return;
        }
        coinsSystem.SpendCoins(offer.Price);
        SoundPlayer.PlaySoundFx(PurchaseSound);
        BoosterStore.Store(boosterType, n + offer.Amount);
        boosterButton?.UpdateAmount(BoosterStore.Count(boosterType));
    }

    public void OnCloseButtonPressed() => Close();
}
