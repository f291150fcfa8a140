namespace EcoArcade.Module.Match3;

/// <summary>The tile under a cell. It can be worn down and goes when it has no hit points left.</summary>
public sealed class BackgroundTile : Component
{
    public int hitPoints;
    SpriteRenderer sprite;

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (hitPoints <= 0) Game.Destroy(GameObject);
    }

    public void TakeDamage(int damage)
    {
        hitPoints -= damage;
        MakeLighter();
    }

    void MakeLighter()
    {
        if (sprite != null) sprite.Color = sprite.Color.WithAlpha(sprite.Color.A * 0.5f);
    }
}
