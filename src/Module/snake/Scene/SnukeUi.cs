/*
 * Two factories that each create a child object with one configured UI component. Image returns
 * the object, while Text returns the component so that callers can change the wording later.
 */
namespace EcoArcade.Module.Snake;

/// <summary>Text and pictures of the snake screen, drawn in the game's own outlined style.</summary>
internal static class SnukeUi
{
    internal static GameObject Image(GameObject parent, string name, Sprite sprite, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name, parent, at);
        go.AddComponent<UIImage>(i => { i.Sprite = sprite; i.Size = size; });
        return go;
    }

    internal static UIText Text(GameObject parent, string name, string text, Vector3 at, float fontSize, Color color, Vector2 box)
    {
        var go = new GameObject(name, parent, at);
        return go.AddComponent<UIText>(t =>
        {
            // Outline and half-transparent shadow share the ink colour, which keeps light text
            // readable over the scene.
            t.Text = text; t.FontSize = fontSize; t.Color = color; t.Size = box; t.OutlineColor = SnakeArt.Ink;
            t.ShadowColor = SnakeArt.Ink.WithAlpha(0.5f);
        });
    }
}
