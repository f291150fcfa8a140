using EcoArcade.Module.Shared;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Flow;

/// <summary>Builds the card a game ends on; it outlives the game's scene (see <see cref="EndingCard"/>).</summary>
public static class EndingScreen
{
    public static string GameOver => Texts.Now.GameOver;
    public static string TimeUp => Texts.Now.TimeUp;

    static readonly Sprite Card = UiArt.Card("ending-card", new Vector2(860, 600), 0.2f);

    /// <summary>With <paramref name="overGame"/> the game's last picture stays under the card (dimmed, taking no
    /// presses) until the scene changes; a <paramref name="footer"/> goes under the score.</summary>
    public static EndingCard Show(string heading, int score, bool overGame = false, string footer = null)
    {
        var root = new GameObject("EndingCard") { KeepAcrossLoads = true };
        // A square reference keeps the card one size whichever way the screen is turned.
        root.AddComponent<Canvas>(c => { c.ReferenceResolution = new Vector2(1080, 1080); c.SortingOrder = 100; });
        var group = UIKit.Panel(root, "Panel");
        UIKit.Image(group.GameObject, "Dim").Tint(Palette.Night.WithAlpha(0.6f)).Raycast(overGame).Stretch();
        var next = Route.After(Game.Scenes.ActiveScene);
        var arrival = Route.ArrivalOf(next);
        UIImage backdrop = null;
        if (arrival != null)
        {
            backdrop = UIKit.Image(group.GameObject, "Backdrop", arrival.Backdrop).Raycast(false).Stretch();
            backdrop.GameObject.SetActive(!overGame);
        }
        group.BlocksRaycasts = overGame;
        var card = UIKit.Image(group.GameObject, "Card", Card).Raycast(false).GameObject;
        UIKit.Text(card, "Heading", heading).At(0, 165).Size(800, 150).FontSize(104).Tint(Palette.Ink).Face(TextFace.Title);
        UIKit.Text(card, "Caption", Texts.Now.Points).At(0, 40).Size(800, 80).FontSize(60).Tint(Palette.Deep);
        UIKit.Text(card, "Score", score.ToString()).At(0, footer == null ? -120 : -90).Size(800, 200).FontSize(170).Tint(Palette.Ink).Face(TextFace.Title);
        if (footer != null) UIKit.Text(card, "Footer", footer).At(0, -225).Size(800, 70).FontSize(52).Tint(Palette.Deep);
        card.Transform.LocalScale = new Vector3(0.6f);
        // Unscaled: the match-three stops its clock, and its time, while the card is up.
        Tweens.Scale(card.Transform, 1f, 0.35f).SetEase(Ease.OutBack).SetUnscaled();
        return root.AddComponent<EndingCard>(e =>
        {
            e.group = group;
            e.backdrop = backdrop;
            e.card = card.Transform;
            e.shownIn = Game.Scenes.ActiveScene;
            e.next = next;
            e.arrival = arrival;
            e.overGame = overGame;
        });
    }
}
