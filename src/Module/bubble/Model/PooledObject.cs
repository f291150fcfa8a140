/*
 * Links a copy to the pool that made it, so code holding the object alone can give it back.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class PooledObject : Component
{
    public ObjectPool Pool;
}
