/*
 * Hands out and takes back reusable objects, delaying their component callbacks to the end of the
 * frame. Awake registers the listed templates, so the list has to be filled before it runs.
 * GetPooledObject and ReleasePooledObject act on the object at once and queue it; the coroutine
 * begun in Start later empties the two queues, one entry of each per frame.
 */
namespace EcoArcade.Module.Snake.Pooling;

/// <summary>Reuses instances of registered templates through a <see cref="TemplatePool"/>. Hand-out and give-back calls are deferred to the end of the
/// frame, one of each per frame; a given-back object stays taken until its call has run.</summary>
public sealed class ObjectsPoolManager : Component
{
    public static ObjectsPoolManager Instance { get => Only<ObjectsPoolManager>.Value; set => Only<ObjectsPoolManager>.Value = value; }

    public List<ObjectsPoolProperties> ObjectsPoolPropertiesList = new();
    public TemplatePool Pool;
    public Queue<GameObject> NeedToCallOnActivate;
    public Queue<GameObject> NeedToCallOnDeactivate;

    readonly List<PooledObjectScriptBase> scratch = new();
    readonly List<PooledObject> releaseScratch = new();

    protected override void Awake()
    {
        Instance = this;
        Pool = new TemplatePool();
        NeedToCallOnActivate = new();
        NeedToCallOnDeactivate = new();
        foreach (var kind in ObjectsPoolPropertiesList) Pool.Register(kind.ObjectTemplate, kind.InitialCount);
    }

    public GameObject GetPooledObject(Prefab template)
    {
        // An unregistered template still yields an object, but a plain instance outside the pool
        // that gets no activation call from here.
        if (!Pool.Knows(template)) return template.Instantiate();
        var go = Pool.Take(template);
        NeedToCallOnActivate.Enqueue(go);
        return go;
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
        // Without a PooledObject marker the object cannot go back, so releasing it destroys it.
        if (go.GetComponent<PooledObject>() == null)
        {
            Game.Destroy(go);
            return;
        }
        // A second release of the same object stops here, whether it is still queued or already
        // back in the pool.
        if (!Pool.IsTaken(go) || NeedToCallOnDeactivate.Contains(go)) return;
        go.SetActive(false);
        NeedToCallOnDeactivate.Enqueue(go);
    }

    /// <summary>
    /// Pooled descendants are detached before the root is released, so a root that gets destroyed
    /// does not take them with it. Gathering them all first keeps the child indexes steady during
    /// the walk. If the root is pooled itself, the loop has already queued it and the last call
    /// does nothing.
    /// </summary>
    public void ReleaseWithPooledChildren(GameObject go)
    {
        if (go == null) return;
        releaseScratch.Clear();
        Collect(go, releaseScratch);
        foreach (var pooled in releaseScratch)
        {
            var obj = pooled.GameObject;
            obj.Transform.SetParent(null, true);
            if (Pool.IsTaken(obj)) ReleasePooledObject(obj);
        }
        releaseScratch.Clear();
        ReleasePooledObject(go);
    }

    static void Collect(GameObject go, List<PooledObject> into)
    {
        // An inactive object ends the walk here, so its whole branch is left out.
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
            // The object stays at the head of the queue during its callbacks, so releasing it
            // again from one of them is ignored.
            var go = NeedToCallOnDeactivate.Peek();
            Call(go, activated: false);
            Pool.GiveBack(go);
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
