namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The coin shop's door: coins cannot be bought here, so it shows the coins the player has and closes.</summary>
public sealed class BuyCoinsPopup : Popup
{
    public CoinsSystem coinsSystem;
    public UIText coinsText;

    protected override void Start()
    {
        base.Start();
        if (coinsText != null && coinsSystem != null) coinsText.Text = coinsSystem.Coins.ToString();
    }

    public void OnCloseButtonPressed() => Close();
}
