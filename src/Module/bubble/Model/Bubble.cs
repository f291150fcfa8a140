namespace EcoArcade.Module.Bubbles.Model;

/// <summary>Base of every bubble: its cell, its flight state and the collider and picture its template gives it.</summary>
public partial class Bubble : Component
{
    public int Row;
    public int Column;
    public IBubbleRules GameLogic;
    public float Speed = 14f;
    public bool CollidingWithAnotherBubble;
    protected Vector3 shootDir;
    protected bool shooting;
    protected CircleCollider2D circleCollider;
    protected SpriteRenderer spriteRenderer;
    protected Sprite originalSprite;
    protected Camera mainCamera;
    public bool IsBeingDestroyed;

    protected override void Awake()
    {
        circleCollider = GetComponent<CircleCollider2D>();
        spriteRenderer = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        originalSprite = spriteRenderer?.Sprite;
        mainCamera = Camera.Main;
    }

    // Runs each time the pool hands the bubble out.
    protected override void OnEnable()
    {
        shooting = false;
        CollidingWithAnotherBubble = false;
        SetColliderEnabled(true);
        IsBeingDestroyed = false;
    }

    protected override void OnDisable()
    {
        if (spriteRenderer != null) spriteRenderer.Sprite = originalSprite;
    }

    public virtual bool CanBeDestroyed() => true;

    public virtual void Explode() => SetColliderEnabled(false);

    public virtual void ShowExplosionFx(FxPool fxPool)
    {
    }

    /// <summary>Ends the flight without a landing.</summary>
    public void ForceStop() => shooting = false;

    public void SetColliderEnabled(bool colliderEnabled)
    {
        if (circleCollider != null) circleCollider.Enabled = colliderEnabled;
    }

    /// <summary>Takes an effect from the pool and puts it where this bubble is.</summary>
    protected void PlaceFx(ObjectPool pool)
    {
        var fx = pool.GetObject();
        fx.Transform.Position = Transform.Position;
    }
}
