using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>A control that reports taps. Its look follows the state: normal, hovered, pressed, not interactable.</summary>
public sealed class UIButton : Component
{
    public bool Interactable = true;
    public UIImage? TargetGraphic;
    public Color NormalColor = Color.White;
    public Color HoverColor = new(0.93f, 0.93f, 0.93f);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public event Action? Clicked;
    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public Color CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HoverColor : NormalColor;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<UIImage>();

    /// <summary>What a tap does; also callable from code and tests.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        Clicked?.Invoke();
    }
}
