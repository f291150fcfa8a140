/*
 * A cover that restores its first picture and sorting order 2 when disabled, so changes made while
 * it was worn do not carry into its next use.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class CloudCover : BubbleCover
{
    public FxPool destructionFxPool;
    SpriteRenderer spriteRenderer;
    Sprite originalSprite;

    protected override void Awake()
    {
        spriteRenderer = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        originalSprite = spriteRenderer?.Sprite;
    }

    protected override void OnDisable()
    {
        if (spriteRenderer == null) return;
        spriteRenderer.Sprite = originalSprite;
        spriteRenderer.SortingOrder = 2;
    }
}
