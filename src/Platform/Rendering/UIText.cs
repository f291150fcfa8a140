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
    /// <summary>Opacity of the whole text, outline and shadow included (what a fade of the text changes).</summary>
    public float Alpha = 1f;
    public TextFace Face = TextFace.Body;

    public UIText() => RaycastTarget = false;

    /// <summary>The colours drawn under a group alpha: each keeps its own alpha, times the text's and the group's.</summary>
    public (Color Text, Color Outline, Color Shadow) DrawnColors(float groupAlpha)
    {
        float k = Math.Clamp(Alpha, 0f, 1f) * groupAlpha;
        return (Color.WithAlpha(Color.A * k), OutlineColor.WithAlpha(OutlineColor.A * k), ShadowColor.WithAlpha(ShadowColor.A * k));
    }
}
