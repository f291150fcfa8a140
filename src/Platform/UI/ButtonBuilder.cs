using System.Numerics;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.UI;

/// <summary>A button is an image that takes taps, with an optional label that fills it but for a margin.</summary>
public sealed class ButtonBuilder : ElementBuilder<ButtonBuilder, UIImage>
{
    internal ButtonBuilder(UIImage face, UIButton button) : base(face) => Button = button;

    public UIButton Button { get; }
    public UIText? LabelText { get; private set; }

    public ButtonBuilder Sprite(Sprite sprite)
    {
        Element.Sprite = sprite;
        return Size(sprite.Size);
    }

    public ButtonBuilder OnClick(Action click) { Button.Clicked += click; return this; }
    public ButtonBuilder HoverTint(Color color) { Button.HoverColor = color; return this; }
    public ButtonBuilder PressedTint(Color color) { Button.PressedColor = color; return this; }
    public ButtonBuilder DisabledTint(Color color) { Button.DisabledColor = color; return this; }
    public ButtonBuilder Interactable(bool on) { Button.Interactable = on; return this; }

    /// <summary>The label, kept the margin inside the face (default 30 across, 10 up and down); style it with the
    /// text builder.</summary>
    public ButtonBuilder Label(string text, Action<TextBuilder>? style = null, Vector2? margin = null)
    {
        var m = margin ?? new Vector2(30, 10);
        var label = UIKit.Text(GameObject, "Label", text).Stretch(m.X, m.X, m.Y, m.Y);
        style?.Invoke(label);
        LabelText = label.Element;
        return this;
    }

    public static implicit operator UIButton(ButtonBuilder b) => b.Button;
}
