namespace EcoArcade.Module.Bubbles.Model;

/// <summary>Gives its object back to its pool a while after it was handed out.</summary>
public class AutoKillPooled : Component
{
    public float Delay = 2f;
    PooledObject pooledObject;
    float accTime;

    protected override void OnEnable() => accTime = 0;

    protected override void Update()
    {
        accTime += Game.Time.DeltaTime;
        if (accTime < Delay) return;
        // Looked up late: the pool marks its copies after the template's own parts have woken.
        pooledObject ??= GetComponent<PooledObject>();
        pooledObject?.Pool.ReturnObject(GameObject);
    }
}
