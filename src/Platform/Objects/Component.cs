using System.Collections;
using EcoArcade.Platform.Timing;

namespace EcoArcade.Platform.Objects;

/// <summary>
/// A behaviour on a game object. Hooks, in lifecycle order: Awake (when created, or at first activation),
/// OnEnable, Start (before the object's first frame), FixedUpdate (each 0.02 s physics step), Update, LateUpdate,
/// OnDisable, OnDestroy (at the end of the frame in which the object was destroyed).
/// </summary>
public abstract class Component
{
    internal GameObject gameObject = null!;
    internal bool awoken, started, startQueued, hooksRegistered, destroyed;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    internal int coroutineCount;
    bool enabled = true;

    public GameObject GameObject => gameObject;
    public Transform Transform => gameObject.Transform;
    public Runtime Runtime => gameObject.Runtime;
    public string Name => gameObject.Name;
    public bool IsAlive => !destroyed && gameObject.IsAlive;
    public bool IsActiveAndEnabled => enabled && gameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!awoken || !gameObject.ActiveInHierarchy) return;
            if (value) Runtime.EnableComponent(this); else Runtime.DisableComponent(this);
        }
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>3-D: another collider entered this object's trigger volume (or this object entered one).</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider3D other) { }
    /// <summary>3-D: a solid contact began.</summary>
    protected internal virtual void OnCollisionEnter(Physics.Collider3D other) { }
    /// <summary>2-D: another collider entered this object's trigger (or this object entered one).</summary>
    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other) { }
    /// <summary>Pointer pressed on this object's collider.</summary>
    protected internal virtual void OnMouseDown() { }
    /// <summary>Pointer held and moved after a press on this object.</summary>
    protected internal virtual void OnMouseDrag() { }
    /// <summary>The program's window lost (false) or regained (true) the focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }
    /// <summary>The program is ending: the last moment to save.</summary>
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>Pointer released after a press on this object (wherever it is).</summary>
    protected internal virtual void OnMouseUp() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs the routine at once up to its first wait. Yield null (next frame), <see cref="Wait"/> objects,
    /// another IEnumerator or a Coroutine (waits for it).</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);
    /// <summary>Starts a routine nobody will stop or wait on; cheaper when started often.</summary>
    public void RunCoroutine(IEnumerator routine) => Runtime.Coroutines.Run(this, routine);
    public void StopCoroutine(Coroutine? handle) => Runtime.Coroutines.Stop(handle);
    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method of this name after the delay, in seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay) => Runtime.DelayedCalls.Add(this, methodName, delay);
    public void CancelInvoke(string methodName) => Runtime.DelayedCalls.Cancel(this, methodName);
    public void CancelInvoke() => Runtime.DelayedCalls.Cancel(this, null);
    public bool IsInvoking(string methodName) => Runtime.DelayedCalls.IsPending(this, methodName);
}
