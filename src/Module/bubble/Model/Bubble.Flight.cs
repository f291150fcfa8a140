namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A fired bubble's flight: straight on at its speed, bouncing off the screen's sides, until it touches
/// a bubble of the grid (or the top edge, which its own object handles).</summary>
public partial class Bubble
{
    public bool IsShooting => shooting;

    public void Shoot(Vector2 dir)
    {
        shooting = true;
        var n = Vector2.Normalize(dir);
        shootDir = new Vector3(n, 0);
    }


    public void Stop(Bubble touchedBubble)
    {
        shooting = false;
        GameLogic.HandleMatches(this, touchedBubble);
    }

    public void ReverseDirection() => shootDir = shootDir with { X = -shootDir.X };

    protected override void FixedUpdate()
    {
        CollidingWithAnotherBubble = false;
        if (!shooting) return;
        Transform.Position += shootDir * Speed * Game.Time.DeltaTime;
        var cam = mainCamera != null && mainCamera.IsAlive ? mainCamera : Camera.Main;
        if (cam == null) return;
        float leftX = PlayField.LeftX(cam);
        float rightX = PlayField.RightX(cam);
        float w = spriteRenderer != null ? spriteRenderer.Bounds.Size.X : 0;
        float x = Transform.Position.X;
        if (x - w / 2 <= leftX || x + w / 2 >= rightX) ReverseDirection();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var shot = other.GetComponent<Bubble>();
        if (shot == null) return;
        CollidingWithAnotherBubble = true;
        if (shot.shooting) shot.Stop(this);
    }
}
