/*
 * Registers the builders of five menu popups: level goals, pause, confirmation, buying boosters
 * and the coin balance. The paths come from the class that opens each popup: GameScreen,
 * PausePopup, InGameBoosterButton or BuyBoostersPopup. Each builder starts with
 * BubblePopups.Frame, adds its parts, attaches the popup component and ends with
 * MenuButtons.WithSounds, when the popup is otherwise complete. Texts that depend on the moment
 * start empty and are given to the component.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The level-goals, pause, confirmation, booster and coin popups the bubble screen opens by path.</summary>
public static class MenuPopups
{

    /// <summary>
    /// Needs the CoinsSystem to exist already, as MenuHud makes it: the lambdas capture this one
    /// instance, so both coin popups work with the same balance as the HUD.
    /// </summary>
    public static void Register(GameConfiguration config, CoinsSystem coins)
    {
        Game.Catalog.Register(GameScreen.LevelGoalsPopup, new Prefab("LevelGoalsPopup", LevelGoals));
        Game.Catalog.Register(GameScreen.PausePopup, new Prefab("PausePopup", Pause));
        Game.Catalog.Register(PausePopup.ConfirmationPopupPath, new Prefab("ConfirmationPopup", Confirmation));
        Game.Catalog.Register(InGameBoosterButton.BuyBoostersPopupPath, new Prefab("BuyBoostersPopup", go => BuyBoosters(go, config, coins)));
        Game.Catalog.Register(BuyBoostersPopup.BuyCoinsPopupPath, new Prefab("BuyCoinsPopup", go => BuyCoins(go, coins)));
    }

    /// <summary>
    /// A wrapped line of text centred on the panel. The width is fixed at 760, so longer texts need
    /// a larger height than the default 120, as the confirmation's main text with 260.
    /// </summary>
    static UIText Label(GameObject go, string name, string text, float y, float size, float height = 120)
        => UIKit.Text(go, name, text).At(0, y).Size(760, height).FontSize(size).Tint(BubblePalette.PanelInk).Wrap(true);

    static void LevelGoals(GameObject go)
    {
        BubblePopups.Frame(go, "", out var title);
        Label(go, "Heading", Texts.Now.Goals, 270, 64);
        var row = new GameObject("Goals", go);
        row.AddComponent<UIAnchor>().Corner(new Vector2(0.5f), new Vector2(760, 280));
        row.Transform.LocalPosition = new Vector3(0, 20, 0);
        row.AddComponent<HorizontalLayoutGroup>(h => { h.Spacing = 40; h.ChildAlignment = LayoutAlign.MiddleCenter; });
        Label(go, "Hint", Texts.Now.GoalsHint, -280, 48, 160);
        var popup = go.AddComponent<LevelGoalsPopup>(p =>
        {
            // No goal is built here: the popup gets the empty row and an item template, and the
            // layout group arranges what is put into the row.
            p.titleText = title; p.goalGroup = row; p.goalItemTemplate = GoalItem();
            // The list index stands for the enum value, which holds as long as the values run from
            // 0 without gaps.
            p.ColorBubbleSprites = Enum.GetValues<ColorBubbleType>().Select(c => BubbleArt.ColorBubble((int)c)).ToList();
            p.CollectableBubbleSprites = Enum.GetValues<CollectableBubbleType>().Select(c => BubbleArt.Collectable((int)c)).ToList();
            p.LeafSprite = BoardArt.Leaf;
        });
        MenuButtons.WithSounds(popup);
    }

    static Prefab GoalItem() => new("GoalItem", go =>
    {
        // Invisible, but it gives each item its size. Three items take 3 * 200 + 2 * 40 = 680 of
        // the row's 760.
        go.AddComponent<UIImage>(i => { i.Size = new Vector2(200, 260); i.Color = Color.Clear; });
        var picture = UIKit.Image(go, "Picture").At(0, 40).Size(170, 170).Raycast(false);
        var amount = UIKit.Text(go, "Amount", "").At(0, -95).Size(200, 80).FontSize(64).Tint(BubblePalette.PanelInk);
        go.AddComponent<GoalItem>(g => { g.Image = picture; g.Text = amount; });
    });

    static void Pause(GameObject go)
    {
        BubblePopups.Frame(go, Texts.Now.BubblePause, out _);
        // Attached before the buttons, since their handlers are its methods. Its musicButton,
        // soundButton and transition are therefore still unset while it is being attached.
        var popup = go.AddComponent<PausePopup>();
        // The pause keys in MenuHud.PauseButton find this button by the name "Continue", so the
        // two must change together.
        MenuButtons.Labelled(go, "Continue", PopupArt.GreenButton, Texts.Now.Continue, 0, 250, popup.OnContinueButtonPressed);
        MenuButtons.Labelled(go, "Restart", PopupArt.BlueButton, Texts.Now.Restart, 0, 80, popup.OnRestartButtonPressed);
        MenuButtons.Labelled(go, "Quit", PopupArt.RedButton, Texts.Now.Quit, 0, -90, popup.OnQuitButtonPressed);
        popup.musicButton = Switch(go, "Music", MenuArt.MusicOn, MenuArt.MusicOff, -120, popup.OnMusicButtonPressed);
        popup.soundButton = Switch(go, "Sound", MenuArt.SoundOn, MenuArt.SoundOff, 120, popup.OnSoundButtonPressed);
        popup.transition = go.AddComponent<ScreenTransition>(t => { t.Duration = 0.5f; t.Color = Color.Black; });
        MenuButtons.WithSounds(popup);
    }

    static AnimatedButton Switch(GameObject go, string name, Sprite on, Sprite off, float x, Action action)
    {
        var face = UIKit.Button(go, name, on).At(x, -300).Size(170, 170);
        // Holds both faces so the popup can switch between them. The button itself starts with the
        // "on" sprite, whatever the setting is.
        face.GameObject.AddComponent<SpriteSwapper>(s => { s.enabledSprite = on; s.disabledSprite = off; });
        return MenuButtons.Animated(face, action);
    }

    static void Confirmation(GameObject go)
    {
        BubblePopups.Frame(go, Texts.Now.AreYouSure, out _);
        var primary = Label(go, "Primary", "", 180, 60, 260);
        var secondary = Label(go, "Secondary", "", -20, 50);
        // Label tints its text with PanelInk, so the accent colour has to be set after it.
        secondary.Color = BubblePalette.PanelAccent;
        var popup = go.AddComponent<ConfirmationPopup>(p => { p.primaryText = primary; p.secondaryText = secondary; });
        MenuButtons.Labelled(go, "Accept", PopupArt.GreenButton, Texts.Now.Yes, -195, -260, popup.OnAcceptButtonPressed, 0.85f);
        MenuButtons.Labelled(go, "Cancel", PopupArt.RedButton, Texts.Now.No, 195, -260, popup.OnCancelButtonPressed, 0.85f);
        MenuButtons.WithSounds(popup);
    }

    static void BuyBoosters(GameObject go, GameConfiguration config, CoinsSystem coins)
    {
        // The ribbon shows the booster's name, which the component fills in, so the frame starts
        // with an empty title.
        BubblePopups.Frame(go, "", out var name);
        UIKit.Image(go, "Plate", BoosterIcons.ButtonBackground).At(0, 210).Size(260, 260).Raycast(false);
        var picture = UIKit.Image(go, "Booster").At(0, 210).Size(200, 200).Raycast(false);
        var amount = UIKit.Text(go, "Amount", "").At(190, 120).Size(200, 100).FontSize(72).Tint(BubblePalette.PanelInk);
        var description = Label(go, "Description", "", -20, 54, 200);
        var popup = go.AddComponent<BuyBoostersPopup>(p =>
        {
            p.gameConfig = config; p.coinsSystem = coins; p.boosterNameText = name; p.boosterAmountText = amount;
            p.boosterDescriptionText = description; p.boosterImage = picture;
            p.boosterSprites = Enumerable.Range(0, 4).Select(BoosterIcons.For).ToList();
        });
        var buy = UIKit.Button(go, "Buy", PopupArt.GreenButton).At(0, -250).Size(PopupArt.GreenButton.Size);
        UIKit.Image(buy.GameObject, "Coin", HudArt.Coin).At(-110, 4).Size(80, 80).Raycast(false);
        // Set after the component is attached, because this text is a child of the buy button,
        // which is made later. Code that runs while BuyBoostersPopup is being attached would find
        // it null.
        popup.boosterPriceText = UIKit.Text(buy.GameObject, "Price", "").At(40, 0).Size(220, 100).FontSize(64).Outline(BubblePalette.Ink);
        MenuButtons.Animated(buy, popup.OnBuyButtonPressed);
        CoinsLine(go, coins, -400);
        MenuButtons.Animated(UIKit.Button(go, "Close", PopupArt.CloseButton).At(390, 450).Size(PopupArt.CloseButton.Size), popup.OnCloseButtonPressed);
        MenuButtons.WithSounds(popup);
    }

    /// <summary>
    /// Writes the balance once, while the popup is built, and keeps no reference to the text, so
    /// nothing here updates it when the coins change. A balance of 1 has its own wording; 0 or 5 go
    /// through the text with a number filled in.
    /// </summary>
    static void CoinsLine(GameObject go, CoinsSystem coins, float y)
    {
        UIKit.Text(go, "Coins", coins.Coins == 1 ? Texts.Now.YouHaveOneCoin : TextTable.Fill(Texts.Now.YouHaveCoins, coins.Coins)).At(0, y).Size(760, 90).FontSize(46).Tint(BubblePalette.PanelAccent);
    }

    static void BuyCoins(GameObject go, CoinsSystem coins)
    {
        BubblePopups.Frame(go, Texts.Now.Coins, out _);
        UIKit.Image(go, "Coin", HudArt.Coin).At(-90, 220).Size(140, 140).Raycast(false);
        // Left-aligned, so the number starts at the same place however many digits it has: the box
        // begins at x 30 (160 - 130), 50 units right of the coin's edge at -20.
        var count = UIKit.Text(go, "Count", "").At(160, 220).Size(260, 140).FontSize(96).Tint(BubblePalette.PanelInk).Align(TextAlign.Left);
        Label(go, "Info", Texts.Now.CoinsInfo, -20, 54, 260);
        // Unlike CoinsLine, the number is left to the component, which gets both the coins and the
        // text.
        var popup = go.AddComponent<BuyCoinsPopup>(p => { p.coinsSystem = coins; p.coinsText = count; });
        MenuButtons.Labelled(go, "Close", PopupArt.BlueButton, Texts.Now.Close, 0, -300, popup.OnCloseButtonPressed);
        MenuButtons.WithSounds(popup);
    }
}
