namespace EcoArcade.Module.Snake.Pooling;

/// <summary>A component told by the pool, at the end of a frame, that its object was handed out or given back.</summary>
public abstract class PooledObjectScriptBase : Component
{
    public virtual void OnPooledObjectActivated() { }
    public virtual void OnPooledObjectDeactivated() { }
}
