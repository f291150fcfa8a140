/*
 * Registers builders for the out-of-bubbles, oil-lost and level-won popups in the game's catalog
 * under the path constants of GameScreen. Each builder gets an empty object, draws the shared
 * Frame first, adds its own texts, pictures and buttons, and attaches a popup component that
 * reacts to clicks or is handed the parts it has to change. Only the out-of-bubbles popup needs
 * the configuration, so its builder is wrapped in a lambda that captures it. Frame is also the
 * base of the tutorial panels and of the popups in MenuPopups.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The popups the bubble screen opens by path.</summary>
public static class BubblePopups
{
    public static void Register(GameConfiguration config)
    {
        Game.Catalog.Register(GameScreen.OutOfBubblesPopupPath, new Prefab("OutOfBubblesPopup", go => OutOfBubbles(go, config)));
        Game.Catalog.Register(GameScreen.OilLostPopupPath, new Prefab("OilLostPopup", OilLost));
        Game.Catalog.Register(GameScreen.LevelWonPopupPath, new Prefab("LevelWonPopup", LevelWon));
    }

    /// <summary>
    /// Hands the title text back because some callers still change it: LevelWon makes its font
    /// smaller, and popups that pass "" give the text to their component to fill.
    /// </summary>
    public static void Frame(GameObject go, string title, out UIText titleText)
    {
        UIKit.Image(go, "Panel", PopupArt.Panel).Size(PopupArt.Panel.Size).Raycast(true);
        UIKit.Image(go, "Ribbon", PopupArt.Ribbon).At(0, 470).Size(PopupArt.Ribbon.Size);
        titleText = UIKit.Text(go, "Title", title).At(0, 480).Size(700, 130).FontSize(76).Outline(BubblePalette.Ink);
    }

    static void OutOfBubbles(GameObject go, GameConfiguration config)
    {
        Frame(go, Texts.Now.OutOfBubbles, out _);
        var count = UIKit.Text(go, "Bubbles", "").At(0, 250).Size(500, 160).FontSize(120).Tint(BubblePalette.PanelInk);
        var question = UIKit.Text(go, "Question", "").At(0, 60).Size(760, 200).FontSize(60).Tint(BubblePalette.PanelInk).Wrap(true);
        var buy = UIKit.Button(go, "Buy", PopupArt.GreenButton).At(0, -170).Size(PopupArt.GreenButton.Size);
        UIKit.Image(buy.GameObject, "Coin", HudArt.Coin).At(-120, 0).Size(80, 80).Raycast(false);
        // The same price in ink, 4 units lower and added before the main text, serves as its
        // shadow. The popup gets both texts, since both start empty and must show the same number.
        var priceBorder = UIKit.Text(buy.GameObject, "PriceBorder", "").At(40, -4).Size(220, 100).FontSize(64).Tint(BubblePalette.Ink);
        var price = UIKit.Text(buy.GameObject, "Price", "").At(40, 0).Size(220, 100).FontSize(64).Outline(BubblePalette.Ink);
        var quit = UIKit.Button(go, "Quit", PopupArt.RedButton).At(0, -360).Size(PopupArt.RedButton.Size).Label(Texts.Now.Quit, t => t.FontSize(60).Outline(BubblePalette.Ink));
        var popup = go.AddComponent<OutOfBubblesPopup>(p =>
        {
            p.GameConfig = config; p.numBubblesText = count; p.questionText = question; p.priceText = price; p.priceBorderText = priceBorder; p.BuyButton = buy;
        });
        // Wired after AddComponent, because the handlers are methods of the popup instance it
        // returns.
        buy.OnClick(popup.OnBuyButtonPressed);
        quit.OnClick(popup.OnQuitButtonPressed);
    }

    static void OilLost(GameObject go)
    {
        Frame(go, Texts.Now.OilLost, out _);
        UIKit.Image(go, "Drop", CollectableArt.Falling((int)CollectableBubbleType.Oil)).At(0, 230).Size(200, 200).Raycast(false);
        UIKit.Text(go, "Line", Texts.Now.OilLostLine).At(0, -10).Size(760, 240).FontSize(58).Tint(BubblePalette.PanelInk).Wrap(true);
        var popup = go.AddComponent<OilLostPopup>();
        UIKit.Button(go, "Continue", PopupArt.GreenButton).At(0, -300).Size(PopupArt.GreenButton.Size)
            .Label(Texts.Now.Continue, t => t.FontSize(60).Outline(BubblePalette.Ink)).OnClick(popup.OnQuitButtonPressed);
    }

    static void LevelWon(GameObject go)
    {
        Frame(go, Texts.Now.LevelComplete, out var title);
        // The longest title of the popups: it keeps inside the ribbon.
        title.FontSize = 64;
        var stars = new UIImage[3];
        // For i = 0, 1, 2 the x is -230, 0 and 230. The middle star is larger and higher (220 wide
        // at y 190) than its neighbours (180 wide at y 150).
        for (int i = 0; i < 3; i++)
            stars[i] = UIKit.Image(go, "Star" + (i + 1), HudArt.StarOff).At(230 * (i - 1), i == 1 ? 190 : 150).Size(i == 1 ? 220 : 180, i == 1 ? 220 : 180).Raycast(false);
        var score = UIKit.Text(go, "Score", "").At(0, -120).Size(760, 120).FontSize(80).Tint(BubblePalette.PanelInk);
        go.AddComponent<LevelWonPopup>(p => { p.stars = stars; p.starOn = HudArt.StarOn; p.starOff = HudArt.StarOff; p.scoreText = score; });
    }
}
