using EcoArcade.Platform.UI;
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Flow;

/// <summary>The pause screen of every game: a card with continue and exit over the dimmed game, and the pause
/// controller with its keys.</summary>
public static class PauseScreenBuilder
{
    static readonly Vector2 CardSize = new(760, 820), ButtonSize = new(580, 180);
    static readonly Color GreenEdge = Color.Hex("#1E5E22");
    static readonly Sprite CardFace = UiArt.Card("pause-card", CardSize, 0.2f);
    static readonly Sprite ContinueFace = UiArt.Panel("pause-continue", ButtonSize, Color.Hex("#7ED67F"), Palette.LeafDark, GreenEdge);
    static readonly Sprite ExitFace = UiArt.Panel("pause-exit", ButtonSize, Color.Hex("#FF8C80"), Palette.Coral, Palette.CoralDark);
    static readonly Sprite Badge = RoundIcons.Button("pause-badge", Palette.Lagoon, Palette.Deep, Palette.Cream, RoundIcons.Pause(Palette.Cream));

    /// <summary>Builds the hidden screen on <paramref name="canvas"/> (last, so it covers the rest) and the
    /// controller that shows it, with the game's adapter beside it; <paramref name="pauseButton"/> is the game's
    /// own pause control.</summary>
    public static PauseManager Build<TGame>(GameObject canvas, UIButton pauseButton) where TGame : Component, IPauseAdapter, new()
    {
        var manager = Controller<TGame>();
        pauseButton.Clicked += manager.SetGameOnPause;

        var group = UIKit.Panel(canvas, "ScreenPause");
        var screen = group.GameObject;
        // Takes every press, so nothing of the game below can be touched while it stands still.
        UIKit.Image(screen, "Dimmer").Stretch().Tint(Palette.Night.WithAlpha(0.62f));
        var card = UIKit.Image(screen, "Card", CardFace).Raycast(false).GameObject;
        UIKit.Image(card, "Badge", Badge).Size(190, 190).At(0, CardSize.Y / 2 - 10).Raycast(false);
        UIKit.Text(card, "Title", Texts.Now.PauseTitle).At(0, 200).Size(660, 160).FontSize(128).Tint(Palette.Ink);
        UIKit.Text(card, "Subtitle", Texts.Now.PauseSubtitle).At(0, 95).Size(660, 80).FontSize(54).Tint(Palette.Deep);
        UIButton resume = UIKit.Button(card, "Continue", ContinueFace).At(0, -70).OnClick(manager.Continue)
            .Label(Texts.Now.Continue, t => t.FontSize(86).Outline(GreenEdge));
        UIKit.Button(card, "Exit", ExitFace).At(0, -280).OnClick(manager.Exit)
            .Label(Texts.Now.Quit, t => t.FontSize(86).Outline(Palette.CoralDark));
        screen.AddComponent<PauseScreenAppear>(a => { a.group = group; a.card = card.Transform; });

        manager.ScreenPause = screen;
        manager.GameObject.AddComponent<PauseKeys>(k => { k.pauseButton = pauseButton; k.shownContinue = () => screen.ActiveSelf ? resume : null; });
        screen.SetActive(false);
        return manager;
    }

    /// <summary>The controller alone, for a game that shows a pause screen of its own.</summary>
    public static PauseManager Controller<TGame>() where TGame : Component, IPauseAdapter, new()
    {
        var manager = new GameObject("PauseManager").AddComponent<PauseManager>();
        manager.game = manager.GameObject.AddComponent<TGame>();
        return manager;
    }
}
