namespace EcoArcade.Module.Snake.Pooling;

/// <summary>One registered kind of pooled object.</summary>
public sealed class ObjectsPoolProperties
{
    public Prefab ObjectTemplate;
    public int InitialCount = 1;
}
