/*
 * Keeps a leaf in place until Destroy sets a flag, after which Update counts two seconds, resets
 * the leaf and returns it to its pool. OnEnable clears flag and timer, so a reused leaf waits for
 * its own release. FxPool must be assigned before PlayParticleFx.
 */
namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A leaf hanging from a top-row bubble; once released it plays out and goes back to its pool.</summary>
public class Leaf : Component
{
    public const float DestroyDelay = 2.0f;
    public FxPool FxPool;
    Animator animator;
    Transform mouth;
    GameObject tears;
    bool destroy;
    float accTime;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        // Found by position, so the template needs at least three children in this order.
        mouth = Transform.GetChild(1);
        tears = Transform.GetChild(2).GameObject;
    }

    protected override void OnEnable()
    {
        destroy = false;
        accTime = 0;
    }

    public void PlayParticleFx()
    {
        var fx = FxPool.LeafParticlePool.GetObject();
        fx.Transform.Position = Transform.Position;
    }

    public void Destroy() => destroy = true;

    protected override void Update()
    {
        if (!destroy) return;
        accTime += Game.Time.DeltaTime;
        if (accTime < DestroyDelay) return;
        // Pose, mouth and tears are put back before the return, because OnEnable restores none of
        // them.
        animator?.SetTrigger("Reset");
        mouth.LocalScale = Vector3.One;
        tears.SetActive(true);
        GetComponent<PooledObject>()?.Pool.ReturnObject(GameObject);
    }
}
