namespace EcoArcade.Module.Snake;

/// <summary>Keeps a spawn-blocking volume over the head and the few places ahead of it. It is a body-less object of
/// its own, so walls and bombs never see it.</summary>
public sealed class AntiSpawnFollow : Component
{
    public PlayerController snake;
    /// <summary>How far ahead of the head the volume reaches, and how wide it is.</summary>
    public float reach = 1.3f, width = 0.75f;

    BoxCollider3D box;

    protected override void Awake() => box = GetComponent<BoxCollider3D>();

    protected override void Start() => Follow();

    protected override void FixedUpdate() => Follow();

    void Follow()
    {
        var head = snake.headRB.Position;
        var step = snake.deltaPosition[(int)snake.direction];
        var ahead = Vector3.Normalize(step);
        float length = reach + width / 2;
        Transform.Position = head + ahead * (reach - width / 2) / 2;
        box.Size = MathF.Abs(ahead.X) > 0.5f ? new Vector3(length, width, 1) : new Vector3(width, length, 1);
    }
}
