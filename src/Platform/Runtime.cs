using EcoArcade.Platform.Audio;
using EcoArcade.Platform.Content;
using EcoArcade.Platform.Host;
using EcoArcade.Platform.Input;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Physics;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.Storage;
using EcoArcade.Platform.Timing;
using EcoArcade.Platform.Tweening;

namespace EcoArcade.Platform;

/// <summary>The runtime and its frame, written out once in the order every part relies on.</summary>
public sealed partial class Runtime
{
    /// <summary>The runtime whose frame is running on this thread; objects made without one fail.</summary>
    public static Runtime? Current
    {
        get => rehearsalOfThread ?? current;
        private set => current = value;
    }

    // Per thread: runtimes on two threads (tests side by side, a host with two modules) never see each other.
    [ThreadStatic] static Runtime? current;
    int ownerThread = Environment.CurrentManagedThreadId;
    // A runtime building aside is current on its own thread only: the running game's frames never see it.
    [ThreadStatic] static Runtime? rehearsalOfThread;

    readonly List<GameObject> objects = new();
    List<Component> pendingAwake = new();
    // Batches being woken, kept for the next build: an awake may build more while its own batch is walked.
    readonly Stack<List<Component>> spareBatches = new();
    readonly List<Component> startQueue = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<(GameObject Target, float Due)> delayedDestroys = new();
    readonly HookList updates = new(c => c.updateSlot, (c, s) => c.updateSlot = s);
    readonly HookList fixedUpdates = new(c => c.fixedSlot, (c, s) => c.fixedSlot = s);
    readonly HookList lateUpdates = new(c => c.lateSlot, (c, s) => c.lateSlot = s);
    int buildDepth;

    public GameTime Time { get; } = new();
    public SceneManager Scenes { get; }
    public CoroutineScheduler Coroutines { get; }
    public DelayedCalls DelayedCalls { get; }
    public TweenManager Tweens { get; }
    public Physics2DWorld Physics2D { get; }
    public Physics3DWorld Physics3D { get; }
    public InputState Input { get; } = new();
    public IInputSource InputSource { get; set; }
    /// <summary>The built-in players' input, merged after the source's every frame.</summary>
    public InputInjector Injector { get; }
    public PointerDispatcher Pointer { get; }
    public UISystem UI { get; }
    public AudioSystem Audio { get; }
    public ISettingsStore Settings { get; }
    public ResourceRegistry Resources { get; }
    public ContentCatalog Catalog { get; }
    public WallClock Clock { get; }
    public ApplicationEvents Application { get; }
    public GameRandom Random { get; }
    /// <summary>For looks only (sparks, bolts), shared by every effect so none keeps its own; gameplay draws from
    /// <see cref="Random"/>, which this never touches.</summary>
    public System.Random CosmeticRandom { get; } = new(12345);
    public Log Log { get; }
    public HostBridge Host { get; }
    public ScreenState Screen { get; } = new();

    public Runtime(RuntimeOptions? options = null) : this(options, aside: false) { }

    Runtime(RuntimeOptions? options, bool aside)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new Log();
        Scenes = new SceneManager(this);
        Coroutines = new CoroutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Tweens = new TweenManager(this);
        Physics2D = new Physics2DWorld(this);
        Physics3D = new Physics3DWorld(this);
        Pointer = new PointerDispatcher(this);
        UI = new UISystem(this);
        InputSource = options.Input ?? new NoInput();
        Injector = new InputInjector(Input);
        Audio = new AudioSystem(options.Audio ?? new SilentAudioOutput());
        Settings = options.Settings ?? new MemorySettingsStore();
        Resources = options.Resources ?? new ResourceRegistry();
        Catalog = new ContentCatalog(Log);
        Clock = options.Clock ?? new SystemClock();
        Application = new ApplicationEvents(this);
        Random = new GameRandom(options.Seed);
        Host = new HostBridge(options.HostChannel ?? new NoHostChannel(Log), Log);
        if (options.ScreenWidth > 0) Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        isAside = aside;
        if (!aside) Current = this;
    }

    /// <summary>Runs a builder once, on this thread, against a runtime of its own that is then dropped with everything
    /// built: nothing built is woken (no Awake, OnEnable or Start runs) and the running game is left alone. The code's
    /// first-time costs (type loading, compiling, static set-up) are paid here, off the frame that makes the same
    /// objects for real. Returns the fault of a builder that failed; the real build reports it.</summary>
    public static Exception? Rehearse(Action<Runtime> build, int screenWidth, int screenHeight)
    {
        var outer = rehearsalOfThread;
        try
        {
            var aside = new Runtime(new RuntimeOptions { Seed = 0, Log = new Log(echo: false), ScreenWidth = screenWidth, ScreenHeight = screenHeight }, aside: true);
            rehearsalOfThread = aside;
            aside.BeginBuild();
            build(aside);
            return null;
        }
        catch (Exception e) { return e; }
        finally { rehearsalOfThread = outer; }
    }

    /// <summary>Makes this runtime the one new objects belong to (tests that hold several switch with it).</summary>
    public void MakeCurrent()
    {
        CheckOwner();
        Current = this;
    }

    /// <summary>Makes the calling thread this runtime's owner, and the runtime its current one: for a runtime made on a
    /// worker (the first scene built while a window opens), once that worker is done with it.</summary>
    public void TakeOver()
    {
        ownerThread = Environment.CurrentManagedThreadId;
        Current = this;
    }

    /// <summary>A runtime is used only from the thread that made it (or took it over); in a debug build another thread fails at once.</summary>
    [System.Diagnostics.Conditional("DEBUG")]
    void CheckOwner()
    {
        int thread = Environment.CurrentManagedThreadId;
        if (thread != ownerThread)
            throw new InvalidOperationException($"a runtime is used only from the thread that made it (made on thread {ownerThread}, used on {thread})");
    }

    public IReadOnlyList<GameObject> Objects => objects;

    readonly Dictionary<Type, object> slots = new();

    /// <summary>This runtime's one <typeparamref name="T"/>, made on first use. What a game would keep in a static
    /// lives here instead, so two runtimes in one process never see each other's.</summary>
    public T Slot<T>() where T : class, new()
    {
        CheckOwner();
        if (slots.TryGetValue(typeof(T), out var held)) return (T)held;
        var made = new T();
        slots[typeof(T)] = made;
        return made;
    }

    /// <summary>One frame: <paramref name="draw"/> runs between the late hooks and the end of frame.</summary>
    public void Frame(float unscaledDelta, Action? draw = null)
    {
        CheckOwner();
        Current = this;
        Time.BeginFrame(unscaledDelta);
        // A scene's build and its objects' first steps change many settings at once: they are saved once, after.
        bool building = Scenes.PendingScene != null;
        if (building) Settings.BeginBatch();
        try { StartFrame(); }
        finally { if (building) Settings.EndBatch(); }
        RunFixedSteps();
        updates.Run(static c => c.Runtime.Guard(c, static x => x.Update()));
        Coroutines.ResumeFrame();
        DelayedCalls.RunDue();
        RunDelayedDestroys();
        Tweens.Advance(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        lateUpdates.Run(static c => c.Runtime.Guard(c, static x => x.LateUpdate()));
        Audio.Update(Time.UnscaledDeltaTime);
        UI.Layout();
        draw?.Invoke();
        Coroutines.ResumeEndOfFrame();
        FlushDestroyQueue();
        Injector.EndFrame();
        Time.EndFrame();
    }

    void StartFrame()
    {
        bool loaded = Scenes.ApplyPending();
        Host.Deliver(Scenes.LoadCount > 0);
        InputSource.Fill(Input, Time.UnscaledDeltaTime);
        if (loaded) Input.CarryPressesOver();
        Input.HideCarried();
        Injector.Apply();
        UI.Layout();
        UI.Process(Input);
        Pointer.Process(Input);
        RunStarts();
    }

    void RunFixedSteps()
    {
        if (Time.TimeScale <= 0) return;
        Time.fixedAccumulator += Time.FrameDeltaTime;
        while (Time.fixedAccumulator >= Time.FixedDeltaTime - 1e-6f)
        {
            Time.fixedAccumulator -= Time.FixedDeltaTime;
            Time.inFixedStep = true;
            try
            {
                fixedUpdates.Run(static c => c.Runtime.Guard(c, static x => x.FixedUpdate()));
                Physics2D.Step(Time.FixedDeltaTime);
                Physics3D.Step();
            }
            finally { Time.inFixedStep = false; }
            Time.FixedTime += Time.FixedDeltaTime;
            if (Time.TimeScale <= 0) break;
        }
    }

    void RunStarts()
    {
        // Starts may create objects whose starts run in the same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (c.started || !c.IsAlive) continue;
            if (!c.IsActiveAndEnabled) continue;
            c.started = true;
            Guard(c, static x => x.Start());
        }
        startQueue.Clear();
    }

    internal void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.Name}' failed: {e.GetType().Name}: {e.Message}");
        }
    }

    // ---- object and component lifecycle ----

    internal void RegisterObject(GameObject go) => objects.Add(go);

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        var batch = pendingAwake;
        pendingAwake = spareBatches.Count > 0 ? spareBatches.Pop() : new List<Component>();
        for (int i = 0; i < batch.Count; i++) Initialize(batch[i]);
        batch.Clear();
        spareBatches.Push(batch);
    }

    internal void OnComponentAdded(Component c)
    {
        if (buildDepth > 0) pendingAwake.Add(c);
        else Initialize(c);
    }

    void Initialize(Component c)
    {
        if (!c.IsAlive || c.awoken || !c.GameObject.ActiveInHierarchy) return;
        c.awoken = true;
        Guard(c, static x => x.Awake());
        if (c.Enabled && c.GameObject.ActiveInHierarchy && c.IsAlive) EnableComponent(c);
    }

    internal void EnableComponent(Component c)
    {
        if (c.hooksRegistered) return;
        c.hooksRegistered = true;
        var hooks = HookMask.Of(c.GetType());
        if ((hooks & HookMask.Hooks.Update) != 0) updates.Add(c);
        if ((hooks & HookMask.Hooks.Fixed) != 0) fixedUpdates.Add(c);
        if ((hooks & HookMask.Hooks.Late) != 0) lateUpdates.Add(c);
        if (!c.started && !c.startQueued) { c.startQueued = true; startQueue.Add(c); }
        Guard(c, static x => x.OnEnable());
    }

    internal void DisableComponent(Component c)
    {
        if (!c.hooksRegistered) return;
        c.hooksRegistered = false;
        updates.Remove(c);
        fixedUpdates.Remove(c);
        lateUpdates.Remove(c);
        Guard(c, static x => x.OnDisable());
    }

    // By index, not over a copy: pooled objects switch on and off often; hooks may only add components.
    internal void OnObjectActivated(GameObject go)
    {
        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            if (buildDepth > 0 && !c.awoken) { if (!pendingAwake.Contains(c)) pendingAwake.Add(c); continue; }
            if (!c.awoken) Initialize(c);
            else if (c.Enabled) EnableComponent(c);
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        Coroutines.StopAllOf(go);
        for (int i = 0; i < go.components.Count; i++) if (go.components[i].awoken) DisableComponent(go.components[i]);
    }

    /// <summary>Removes the object at the end of this frame (or after a delay of scaled time); its removal hooks run then.</summary>
    public void Destroy(GameObject? go, float delay = 0)
    {
        if (go == null || !go.IsAlive) return;
        if (delay > 0) { delayedDestroys.Add((go, Time.Time + delay)); return; }
        if (go.destroyRequested) return;
        go.destroyRequested = true;
        destroyQueue.Add(go);
    }

    void RunDelayedDestroys()
    {
        for (int i = 0; i < delayedDestroys.Count; i++)
        {
            if (delayedDestroys[i].Due > Time.Time) continue;
            Destroy(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i--);
        }
    }

    void FlushDestroyQueue()
    {
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Removes the object now, with its removal hooks, instead of at the end of the frame.</summary>
    public void DestroyImmediate(GameObject? go)
    {
        if (go != null) DestroyNow(go);
    }

    void DestroyNow(GameObject go)
    {
        if (!go.IsAlive) return;
        if (go.Reuse != null && !Scenes.IsUnloading)
        {
            Keep(go);
            return;
        }
        var children = go.CopyOfChildren();
        foreach (var child in children) DestroyNow(child.GameObject);
        ScratchLists<Transform>.Return(children);
        bool wasActive = go.ActiveInHierarchy;
        if (wasActive) OnObjectDeactivated(go);
        foreach (var c in go.components)
        {
            if (c.awoken) Guard(c, static x => x.OnDestroy());
            c.destroyed = true;
            DelayedCalls.Cancel(c, null);
        }
        go.IsAlive = false;
        go.activeInHierarchy = false;
        go.Transform.SetParent(null, true);
        go.activeInHierarchy = false;
        objects.Remove(go);
    }

    /// <summary>A removal that keeps the object: it leaves its parent and is hidden, its routines, timed calls,
    /// timed removals and tweens end as a removed one's would, and then it goes to its keeper. OnDestroy does not run.</summary>
    void Keep(GameObject go)
    {
        go.destroyRequested = false;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            if (delayedDestroys[i].Target == go) delayedDestroys.RemoveAt(i);
        go.Transform.SetParent(null, true);
        go.SetActive(false);
        EndTimersOf(go);
        go.Reuse!(go);
    }

    void EndTimersOf(GameObject go)
    {
        Tweens.KillTarget(go.Transform);
        foreach (var c in go.components)
        {
            DelayedCalls.Cancel(c, null);
            Tweens.KillTarget(c);
        }
        foreach (var child in go.Transform.ChildList) EndTimersOf(child.GameObject);
    }

    internal void ClearSceneObjects()
    {
        // Removal takes objects out of the list: over a copy, lent for the load.
        var sceneObjectsCopy = ScratchLists<GameObject>.Rent();
        sceneObjectsCopy.AddRange(objects);
        try
        {
            foreach (var go in sceneObjectsCopy)
            {
                if (!go.IsAlive || go.Transform.Parent != null) continue;
                if (go.KeepAcrossLoads) continue;
                DestroyNow(go);
            }
        }
        finally { ScratchLists<GameObject>.Return(sceneObjectsCopy); }
        destroyQueue.Clear();
        // A timed removal of an object kept across the load still happens.
        delayedDestroys.RemoveAll(static d => !d.Target.IsAlive);
        startQueue.RemoveAll(static c => !c.IsAlive);
    }

    // ---- look-ups ----

    public GameObject? Find(string name)
    {
        foreach (var go in objects) if (go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects) if (go.ActiveInHierarchy && go.Tag == tag) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects) if (go.ActiveInHierarchy && go.Tag == tag) list.Add(go);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in objects)
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal Camera? FindObjectOfTaggedCamera()
    {
        foreach (var go in objects)
        {
            if (!go.ActiveInHierarchy || go.Tag != "MainCamera") continue;
            var c = go.GetComponent<Camera>();
            if (c != null && c.Enabled) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in objects)
            if (includeInactive || go.ActiveInHierarchy) go.GetComponents(list);
        return list;
    }
}
