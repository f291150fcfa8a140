using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.UI;

/// <summary>Builds UI elements, always (parent, name, then what the element shows), then chained settings:
/// <c>UIKit.Text(panel, "Title", "Pausa").At(0, 300).Size(800, 160).FontSize(120).Outline(ink)</c>.
/// Defaults are those of the components: centred at the parent's origin, white, 100 x 100.
/// The <c>...On</c> forms put the element on an object that exists already, such as a template's own.</summary>
public static class UIKit
{
    public static ImageBuilder Image(GameObject parent, string name, Sprite? sprite = null) => ImageOn(new GameObject(name, parent), sprite);

    public static TextBuilder Text(GameObject parent, string name, string text) => TextOn(new GameObject(name, parent), text);

    public static ButtonBuilder Button(GameObject parent, string name, Sprite? face = null) => ButtonOn(new GameObject(name, parent), face);

    public static ImageBuilder ImageOn(GameObject go, Sprite? sprite = null)
    {
        var b = new ImageBuilder(go.AddComponent<UIImage>());
        return sprite == null ? b : b.Sprite(sprite);
    }

    public static TextBuilder TextOn(GameObject go, string text) => new(go.AddComponent<UIText>(t => t.Text = text));

    public static ButtonBuilder ButtonOn(GameObject go, Sprite? face = null)
    {
        var image = go.AddComponent<UIImage>();
        var b = new ButtonBuilder(image, go.AddComponent<UIButton>(x => x.TargetGraphic = image));
        return face == null ? b : b.Sprite(face);
    }

    /// <summary>An empty holder that fills its parent (anchored, so it follows a resize); a group to fade it whole.</summary>
    public static UIGroup Panel(GameObject parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIAnchor>().Stretch();
        return go.AddComponent<UIGroup>();
    }
}
