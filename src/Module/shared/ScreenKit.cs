namespace EcoArcade.Module.Shared;

/// <summary>The pieces every portrait screen of the playthrough is made of.</summary>
public static class ScreenKit
{
    /// <summary>A camera, a 1080 x 1920 canvas and the soft background; returns the canvas object.</summary>
    public static GameObject PortraitScreen(Sprite background)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.BackgroundColor = Palette.Night; c.OrthographicSize = 5; });
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = new GameObject("Canvas");
        var frame = canvas.AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1080, 1920));
        var back = Image(canvas, "Background", background, Vector2.Zero, new Vector2(1080, 1920));
        back.RaycastTarget = false;
        back.GameObject.AddComponent<FillVisibleArea>(f => { f.canvas = frame; f.image = back; });
        return canvas;
    }

    public static UIImage Image(GameObject parent, string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, new Vector3(position, 0));
        return go.AddComponent<UIImage>(i => { i.Sprite = sprite; i.Size = size; });
    }

    public static UIText Text(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var go = new GameObject(name, parent, new Vector3(position, 0));
        return go.AddComponent<UIText>(t =>
        {
            t.Text = text; t.Size = size; t.FontSize = fontSize; t.Color = color;
            t.ShadowColor = Palette.Shadow;
        });
    }

    /// <summary>Dark text on a card, where a shadow would only blur it.</summary>
    public static UIText CardText(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = Text(parent, name, text, position, size, fontSize, color);
        label.ShadowColor = Color.Clear;
        return label;
    }

    /// <summary>A big rounded button with a centred label.</summary>
    public static UIButton Button(GameObject parent, string name, string label, Vector2 position, Sprite face, Color labelColor, float fontSize = 88)
    {
        var img = Image(parent, name, face, position, face.Size);
        var button = img.GameObject.AddComponent<UIButton>(b => b.HoverColor = new Color(0.94f, 0.97f, 1f));
        Text(img.GameObject, "Label", label, Vector2.Zero, face.Size - new Vector2(60, 20), fontSize, labelColor);
        return button;
    }

    /// <summary>Leaves drifting at the edges of the screen, swaying slowly.</summary>
    public static void Leaves(GameObject canvas, int seed)
    {
        var places = new[] { new Vector3(-470, 860, 0), new Vector3(480, 700, 0), new Vector3(-500, -780, 0), new Vector3(470, -900, 0) };
        for (int i = 0; i < places.Length; i++)
        {
            var leaf = Image(canvas, "Leaf" + i, UiArt.Leaf, new Vector2(places[i].X, places[i].Y), new Vector2(150, 150));
            leaf.RaycastTarget = false;
            leaf.Color = Color.White.WithAlpha(0.55f);
            float turn = (i * 97 + seed * 31) % 360;
            leaf.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            Tweens.Float(turn - 8, turn + 8, 2.4f + i * 0.3f, a => leaf.Transform.LocalEulerAngles = new Vector3(0, 0, a), leaf.Transform)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A source for the screen's short sounds.</summary>
    public static AudioSource Sounds(GameObject canvas) => canvas.AddComponent<AudioSource>();
}
