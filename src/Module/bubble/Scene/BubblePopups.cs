using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The popups the bubble screen opens by path.</summary>
public static class BubblePopups
{
    public static void Register(GameConfiguration config)
    {
        Game.Catalog.Register(GameScreen.OutOfBubblesPopupPath, new Prefab("OutOfBubblesPopup", go => OutOfBubbles(go, config)));
    }

    public static void Frame(GameObject go, string title, out UIText titleText)
    {
        UIKit.Image(go, "Panel", PopupArt.Panel).Size(PopupArt.Panel.Size).Raycast(true);
        UIKit.Image(go, "Ribbon", PopupArt.Ribbon).At(0, 470).Size(PopupArt.Ribbon.Size);
        titleText = UIKit.Text(go, "Title", title).At(0, 480).Size(700, 130).FontSize(76).Outline(BubblePalette.Ink);
    }

    static void OutOfBubbles(GameObject go, GameConfiguration config)
    {
        Frame(go, "Bolle finite!", out _);
        var count = UIKit.Text(go, "Bubbles", "").At(0, 250).Size(500, 160).FontSize(120).Outline(BubblePalette.Ink);
        var question = UIKit.Text(go, "Question", "").At(0, 60).Size(760, 200).FontSize(60).Outline(BubblePalette.Ink);
        var buy = UIKit.Button(go, "Buy", PopupArt.GreenButton).At(0, -170).Size(PopupArt.GreenButton.Size);
        UIKit.Image(buy.GameObject, "Coin", HudArt.Coin).At(-120, 0).Size(80, 80).Raycast(false);
        var priceBorder = UIKit.Text(buy.GameObject, "PriceBorder", "").At(40, -4).Size(220, 100).FontSize(64).Tint(BubblePalette.Ink);
        var price = UIKit.Text(buy.GameObject, "Price", "").At(40, 0).Size(220, 100).FontSize(64).Outline(BubblePalette.Ink);
        var quit = UIKit.Button(go, "Quit", PopupArt.RedButton).At(0, -360).Size(PopupArt.RedButton.Size).Label("Esci", t => t.FontSize(60).Outline(BubblePalette.Ink));
        var popup = go.AddComponent<OutOfBubblesPopup>(p =>
        {
            p.GameConfig = config; p.numBubblesText = count; p.questionText = question; p.priceText = price; p.priceBorderText = priceBorder; p.BuyButton = buy;
        });
        buy.OnClick(popup.OnBuyButtonPressed);
        quit.OnClick(popup.OnQuitButtonPressed);
    }
}
