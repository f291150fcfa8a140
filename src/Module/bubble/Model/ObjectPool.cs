namespace EcoArcade.Module.Bubbles.Model;

/// <summary>Inactive copies of one template, kept as children of this object; grows without limit.</summary>
public class ObjectPool : Component
{
    public Prefab Template;
    public int InitialSize;
    readonly Stack<GameObject> instances = new();

    /// <summary>Copies waiting to be handed out.</summary>
    public int Available => instances.Count;

    public void Initialize()
    {
        for (int i = 0; i < InitialSize; i++)
        {
            var copy = CreateInstance();
            copy.SetActive(false);
            instances.Push(copy);
        }
    }

    public GameObject GetObject()
    {
        var copy = instances.Count > 0 ? instances.Pop() : CreateInstance();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Giving the same copy back twice keeps one entry.</summary>
    public void ReturnObject(GameObject obj)
    {
        obj.SetActive(false);
        if (!instances.Contains(obj)) instances.Push(obj);
    }

    /// <summary>Gives back the copies in use that still sit under this object.</summary>
    public void Reset()
    {
        foreach (var pooled in GameObject.GetComponentsInChildren<PooledObject>()) ReturnObject(pooled.GameObject);
    }

    public GameObject CreateInstance()
    {
        var copy = Template.Instantiate(Transform);
        copy.AddComponent<PooledObject>(p => p.Pool = this);
        return copy;
    }
}
