namespace EcoArcade.Module.Snake.Pooling;

/// <summary>Marks an object the pool may take back.</summary>
public class PooledObject : PooledObjectScriptBase
{
}
