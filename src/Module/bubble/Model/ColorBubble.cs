/*
 * Keeps a colour bubble fit for reuse and makes it blink. Awake records the picture's scale,
 * OnEnable and OnDisable put it back, and OnDisable also sends covers to their own pools, so the
 * bubble comes out bare next time. Type is what matching compares and what selects the explosion
 * effect.
 */
namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A bubble that matches by colour. Its first child is the picture, a second child its cover.</summary>
public class ColorBubble : Bubble
{
    public ColorBubbleType Type;
    public CoverType CoverType;
    float accTime;
    Transform childTransform;
    Vector3 originalScale;

    /// <summary>
    /// False when the picture has no UpdateVisibility component, in which case a colour bomb passes
    /// this bubble over.
    /// </summary>
    public bool Visible => childTransform?.GameObject.GetComponent<UpdateVisibility>()?.Visible ?? false;

    protected override void Awake()
    {
        base.Awake();
        childTransform = Transform.GetChild(0);
        originalScale = childTransform.LocalScale;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        childTransform.LocalScale = originalScale;
        CoverType = CoverType.None;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        childTransform.LocalScale = originalScale;
        ReturnCovers();
    }

    // Back under its pool, so the next cover this bubble wears is its second child again.
    void ReturnCovers()
    {
        // Counts down because moving a cover to another parent shortens the child list, which
        // would make a rising index skip one. Stopping at 1 spares the picture at index 0.
        for (int i = Transform.ChildCount - 1; i >= 1; i--)
        {
            var cover = Transform.GetChild(i).GameObject;
            var pool = cover.GetComponent<PooledObject>()?.Pool;
            if (cover.GetComponent<BubbleCover>() == null || pool == null) continue;
            cover.Transform.SetParent(pool.Transform, false);
            pool.ReturnObject(cover);
        }
    }

    protected override void Update()
    {
        accTime += Game.Time.DeltaTime;
        if (accTime < GameplayConstants.BubbleBlinkRate) return;
        accTime = 0;
        // An even draw, so on average a blink comes every second interval. It uses CosmeticRandom,
        // not the Game.Random that picks the launcher's colours.
        if (Runtime.CosmeticRandom.Next(2) == 0) childTransform.GameObject.GetComponent<Animator>()?.SetTrigger("Blink");
    }

    public override void ShowExplosionFx(FxPool fxPool) => PlaceFx(fxPool.GetColorBubbleParticlePool(Type));
}
