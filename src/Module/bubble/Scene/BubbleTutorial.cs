using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The tutorial overlay: level 1's two pages, and one panel each for levels 6 and 11.</summary>
public static class BubbleTutorial
{
    static readonly string[] Level1Pages =
    {
        "Trascina il dito verso l'alto per mirare, poi lascialo per lanciare la bolla. Tre bolle dello stesso colore scoppiano!",
        "Le gocce d'olio staccate cadono: muovi il raccoglitore inclinando il telefono o con le frecce e prendile tutte. Se una tocca il fondo, il livello è perso!",
    };

    const string Level6 = "Ora tra le bolle ci sono anche pesci e pezzi di silicio. Quando cadono, schivali e prendi solo l'olio: un pesce costa 100 punti, il silicio 200.";
    const string Level11 = "Arrivano le bolle vuote: prendono il colore di una bolla che scoppia accanto a loro. Se così completano un gruppo, scoppiano un secondo dopo.";

    public static GameObject Build(GameObject canvas, Shooter shooter, move collector)
    {
        var root = new GameObject("TutorialLevel", canvas);
        root.AddComponent<UIAnchor>().Stretch();
        var first = Panel(root, "Tutorial1");
        var pages = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            pages[i] = new GameObject("Page" + (i + 1), first);
            Words(pages[i], Level1Pages[i], i == 0 ? "Tocca per continuare" : "Tocca per giocare");
        }
        var sixth = Panel(root, "Tutorial6");
        Words(sixth, Level6, "Tocca per giocare");
        var eleventh = Panel(root, "Tutorial11");
        Words(eleventh, Level11, "Tocca per giocare");
        root.AddComponent<TutorialManager>(t => { t.TutorialPanels = new[] { first, sixth, eleventh }; t.Level1Image = pages; t.Shooter = shooter; t.Collector = collector; });
        root.SetActive(false);
        return root;
    }

    static GameObject Panel(GameObject root, string name)
    {
        var go = new GameObject(name, root);
        go.AddComponent<UIAnchor>().Stretch();
        // The shade goes with its panel: the overlay stays up a second after the panel closes, over the goals popup.
        UIKit.Image(go, "Shade").Tint(Color.Black.WithAlpha(0.75f)).Stretch();
        BubblePopups.Frame(go, "Come si gioca", out _);
        return go;
    }

    static void Words(GameObject parent, string text, string hint)
    {
        UIKit.Text(parent, "Text", text).At(0, 20).Size(740, 560).FontSize(58).Outline(BubblePalette.Ink).LineSpacing(1.3f);
        UIKit.Text(parent, "Hint", hint).At(0, -390).Size(740, 90).FontSize(48).Tint(BubblePalette.Gold).Outline(BubblePalette.Ink);
    }
}
