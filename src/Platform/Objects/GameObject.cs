using System.Numerics;

namespace EcoArcade.Platform.Objects;

/// <summary>A named node of the scene: tag, layer, activation, a transform and components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool destroyRequested;

    public string Name;
    public string Tag = "Untagged";
    public int Layer;
    public Transform Transform { get; }
    /// <summary>Changes only when a runtime adopts what was built aside.</summary>
    public Runtime Runtime { get; internal set; }
    /// <summary>False once the object's removal has completed; single-instance references test this.</summary>
    public bool IsAlive { get; internal set; } = true;
    /// <summary>Root objects marked so survive scene loads, with their children.</summary>
    public bool KeepAcrossLoads { get; set; }
    /// <summary>When set, removing the object in play hides it and hands it here for reuse instead of ending it.</summary>
    public Action<GameObject>? Reuse { get; set; }

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Runtime = Runtime.Current ?? throw new InvalidOperationException("no runtime is running");
        Name = name;
        Transform = new Transform(this);
        Runtime.RegisterObject(this);
        if (parent != null) Transform.SetParent(parent.Transform, false);
        else activeInHierarchy = true;
    }

    public GameObject(string name, GameObject? parent, Vector3 localPosition) : this(name, parent)
        => Transform.LocalPosition = localPosition;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchyActivation();
    }

    internal void RefreshHierarchyActivation()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && IsAlive && (parent == null || parent.GameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now) Runtime.OnObjectActivated(this); else Runtime.OnObjectDeactivated(this);
        var children = Transform.ChildList;
        if (children.Count == 0) return;
        // A copy: hooks may move children elsewhere while this runs. Copies are kept, so that objects shown and
        // hidden often allocate nothing.
        var copy = CopyOfChildren();
        foreach (var child in copy) child.GameObject.RefreshHierarchyActivation();
        ScratchLists<Transform>.Return(copy);
    }

    /// <summary>The children as they are now, in a lent list to give back to <see cref="ScratchLists{T}"/>.</summary>
    internal List<Transform> CopyOfChildren()
    {
        var copy = ScratchLists<Transform>.Rent();
        copy.AddRange(Transform.ChildList);
        return copy;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.gameObject != null) throw new InvalidOperationException("component already attached");
        component.gameObject = this;
        components.Add(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component and sets its fields before its creation step runs.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T();
        c.gameObject = this;
        setup(c);
        components.Add(c);
        Runtime.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components) if (c is T t) into.Add(t);
    }

    /// <summary>First match on this object or below it, depth first; inactive objects are searched too when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(list);
        foreach (var child in Transform.ChildList) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>For a hidden object about to be shown again as a new copy: the Start of every component on it and
    /// below it runs again at its next showing.</summary>
    public void StartAfresh()
    {
        foreach (var c in components) c.started = false;
        foreach (var child in Transform.ChildList) child.GameObject.StartAfresh();
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;
}
