using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The tutorial overlay: level 1's two pages, and one panel each for levels 6 and 11.</summary>
public static class BubbleTutorial
{
    public static GameObject Build(GameObject canvas, Shooter shooter, move collector)
    {
        var root = new GameObject("TutorialLevel", canvas);
        root.AddComponent<UIAnchor>().Stretch();
        var first = Panel(root, "Tutorial1");
        var pages = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            pages[i] = new GameObject("Page" + (i + 1), first);
            Words(pages[i], i == 0 ? Texts.Now.TutorialAim : Texts.Now.TutorialCollector, i == 0 ? Texts.Now.TapToContinue : Texts.Now.TapToPlay);
        }
        var sixth = Panel(root, "Tutorial6");
        Words(sixth, Texts.Now.TutorialCatchOnly, Texts.Now.TapToPlay);
        var eleventh = Panel(root, "Tutorial11");
        Words(eleventh, Texts.Now.TutorialEmptyBubbles, Texts.Now.TapToPlay);
        root.AddComponent<TutorialManager>(t => { t.TutorialPanels = new[] { first, sixth, eleventh }; t.Level1Image = pages; t.Shooter = shooter; t.Collector = collector; });
        root.SetActive(false);
        return root;
    }

    static GameObject Panel(GameObject root, string name)
    {
        var go = new GameObject(name, root);
        go.AddComponent<UIAnchor>().Stretch();
        // The shade goes with its panel: the overlay stays up a second after the panel closes, over the goals popup,
        // whose own dimming is under it: a light one, as a popup over a popup.
        UIKit.Image(go, "Shade").Tint(Color.Black.WithAlpha(0.3f)).Stretch();
        BubblePopups.Frame(go, Texts.Now.HowToPlay, out _);
        return go;
    }

    static void Words(GameObject parent, string text, string hint)
    {
        UIKit.Text(parent, "Text", text).At(0, 20).Size(740, 560).FontSize(58).Tint(BubblePalette.PanelInk).LineSpacing(1.3f);
        UIKit.Text(parent, "Hint", hint).At(0, -390).Size(740, 90).FontSize(52).Tint(BubblePalette.PanelAccent);
    }
}
