namespace EcoArcade.Module.Shared;

/// <summary>Loops along an arc from start to end with a coloured trail: 2 s over the arc, 3 s falling past the
/// end out of sight, then from the start again.</summary>
public sealed class ColorAnimParabola : Component
{
    public const float Loop = 5f, Height = 5f;

    public Vector3 start, end;
    public float animation;
    public Color color = Color.White;

    protected override void Start()
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.GetComponent<ParticleEmitter>() is { } trail)
            trail.StartColor = color;
    }

    protected override void Update()
    {
        animation = (animation + Game.Time.DeltaTime) % Loop;
        // In its parent's units, so a holder can size the arc to the screen it decorates.
        Transform.LocalPosition = MathParabola.Parabola(start, end, Height, animation * 0.5f);
    }
}
