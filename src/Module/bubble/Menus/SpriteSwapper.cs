/*
 * Switches an image between two sprites, either by toggling or to a given state.
 */
namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>An image with two looks, on and off.</summary>
public sealed class SpriteSwapper : Component
{
    public Sprite enabledSprite, disabledSprite;
    public UIImage image;

    protected override void Awake() => image ??= GetComponent<UIImage>();

    /// <summary>
    /// Any picture other than enabledSprite counts as off, so the first swap from an unrelated
    /// sprite shows enabledSprite.
    /// </summary>
    public void SwapSprite() => image.Sprite = image.Sprite == enabledSprite ? disabledSprite : enabledSprite;

    public void SetEnabled(bool enabled) => image.Sprite = enabled ? enabledSprite : disabledSprite;
}
