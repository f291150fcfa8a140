namespace EcoArcade.Module.Snake.Pooling;

/// <summary>Reuses instances of registered templates. Hand-out and give-back calls are deferred to the end of the
/// frame, one of each per frame; a given-back object stays taken until its call has run.</summary>
public sealed class ObjectsPoolManager : Component
{
    public static ObjectsPoolManager Instance;

    public List<ObjectsPoolProperties> ObjectsPoolPropertiesList = new();
    public Dictionary<string, ObjectsPoolProperties> HashedObjectsPoolPropertiesList;
    public Dictionary<string, List<GameObject>> ObjectsPool;
    public HashSet<GameObject> CurrentlyUsedObjects;
    public Queue<GameObject> NeedToCallOnActivate;
    public Queue<GameObject> NeedToCallOnDeactivate;

    readonly List<PooledObjectScriptBase> scratch = new();
    readonly List<PooledObject> releaseScratch = new();

    protected override void Awake()
    {
        Instance = this;
        HashedObjectsPoolPropertiesList = new();
        ObjectsPool = new();
        CurrentlyUsedObjects = new();
        NeedToCallOnActivate = new();
        NeedToCallOnDeactivate = new();
        foreach (var kind in ObjectsPoolPropertiesList)
        {
            var key = kind.ObjectTemplate.CloneName;
            HashedObjectsPoolPropertiesList.Add(key, kind);
            var list = new List<GameObject>();
            ObjectsPool.Add(key, list);
            for (int i = 0; i < kind.InitialCount; i++) list.Add(MakeInactive(kind.ObjectTemplate));
        }
    }

    static GameObject MakeInactive(Prefab template)
    {
        var go = template.Instantiate();
        go.SetActive(false);
        return go;
    }

    public GameObject GetPooledObject(Prefab template)
    {
        var key = template.CloneName;
        if (!ObjectsPool.TryGetValue(key, out var list)) return template.Instantiate();
        foreach (var go in list)
        {
            if (CurrentlyUsedObjects.Contains(go)) continue;
            CurrentlyUsedObjects.Add(go);
            go.SetActive(true);
            NeedToCallOnActivate.Enqueue(go);
            return go;
        }
        var made = HashedObjectsPoolPropertiesList[key].ObjectTemplate.Instantiate();
        CurrentlyUsedObjects.Add(made);
        list.Add(made);
        NeedToCallOnActivate.Enqueue(made);
        return made;
    }

    public GameObject GetPooledObject(Prefab template, Vector3 position, Quaternion rotation)
    {
        var go = GetPooledObject(template);
        if (go == null) return null;
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go;
    }

    public void ReleasePooledObject(GameObject go)
    {
        if (go == null) return;
        if (go.GetComponent<PooledObject>() == null)
        {
            Game.Destroy(go);
            return;
        }
        if (!CurrentlyUsedObjects.Contains(go) || NeedToCallOnDeactivate.Contains(go)) return;
        go.SetActive(false);
        NeedToCallOnDeactivate.Enqueue(go);
    }

    public void ReleaseWithPooledChildren(GameObject go)
    {
        if (go == null) return;
        releaseScratch.Clear();
        Collect(go, releaseScratch);
        foreach (var pooled in releaseScratch)
        {
            var obj = pooled.GameObject;
            obj.Transform.SetParent(null, true);
            if (CurrentlyUsedObjects.Contains(obj)) ReleasePooledObject(obj);
        }
        releaseScratch.Clear();
        ReleasePooledObject(go);
    }

    static void Collect(GameObject go, List<PooledObject> into)
    {
        if (!go.ActiveInHierarchy) return;
        go.GetComponents(into);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, into);
    }

    protected override void Start() => StartCoroutine(EndOfFrameCalls());

    // The deferred calls run in the end-of-frame phase, after every per-frame step.
    IEnumerator EndOfFrameCalls()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (NeedToCallOnActivate.Count > 0) Call(NeedToCallOnActivate.Dequeue(), activated: true);
            if (NeedToCallOnDeactivate.Count == 0) continue;
            var go = NeedToCallOnDeactivate.Peek();
            Call(go, activated: false);
            CurrentlyUsedObjects.Remove(go);
            NeedToCallOnDeactivate.Dequeue();
        }
    }

    void Call(GameObject go, bool activated)
    {
        scratch.Clear();
        go.GetComponents(scratch);
        foreach (var c in scratch)
        {
            if (activated) c.OnPooledObjectActivated();
            else c.OnPooledObjectDeactivated();
        }
        scratch.Clear();
    }
}
