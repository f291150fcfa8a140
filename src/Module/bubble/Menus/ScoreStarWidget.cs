namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>A star on the score bar, lit once its threshold is reached.</summary>
public sealed class ScoreStarWidget : Component
{
    public UIImage Image;
    public Sprite OnSprite, OffSprite;

    protected override void Awake()
    {
        Image ??= GetComponent<UIImage>();
        Image.Sprite = OffSprite;
    }

    public void Activate() => Image.Sprite = OnSprite;

    public void Deactivate() => Image.Sprite = OffSprite;

    public bool IsOn => Image.Sprite == OnSprite;
}
