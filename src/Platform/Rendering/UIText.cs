namespace EcoArcade.Platform.Rendering;

/// <summary>A text in the UI, wrapped to the element's width, FontSize canvas units per line.</summary>
public sealed class UIText : UIElement
{
    public string Text = "";
    public float FontSize = 48;
    public TextAlign Align = TextAlign.Center;
    public bool Wrap = true;
    public float LineSpacing = 1.15f;
    public Color OutlineColor = Color.Clear;
    public Color ShadowColor = Color.Clear;

    public UIText() => RaycastTarget = false;
}
