namespace EcoArcade.Platform.Rendering;

/// <summary>A sprite in the UI. With a fill method, only FillAmount (0 to 1) of it shows, from the left, the bottom,
/// or clockwise from the top.</summary>
public sealed class UIImage : UIElement
{
    public Sprite? Sprite;
    public FillMethod Fill = FillMethod.None;
    float fillAmount = 1f;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
