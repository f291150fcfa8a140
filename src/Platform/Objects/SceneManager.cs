namespace EcoArcade.Platform.Objects;

/// <summary>Scenes by name. A load requested during a frame takes effect at the start of the next one.</summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Action> builders = new();
    readonly Runtime runtime;
    string? pending;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public string? ActiveScene { get; private set; }
    public string? PendingScene => pending;
    public int LoadCount { get; private set; }
    /// <summary>True while the old scene's objects are being removed for a load, so removal hooks can tell a
    /// scene change from a removal during play.</summary>
    public bool IsUnloading { get; private set; }
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action build) => builders[name] = build;
    public bool IsRegistered(string? name) => name != null && builders.ContainsKey(name);

    /// <summary>Requests a scene; an unknown name fails with one log line and changes nothing.</summary>
    public bool Load(string? name)
    {
        if (!IsRegistered(name))
        {
            runtime.Log.Info($"Scene '{name ?? "null"}' couldn't be loaded: it is not registered");
            return false;
        }
        pending = name;
        return true;
    }

    /// <summary>Builds the requested scene; the next frame does this at its start. Between frames, a host can
    /// have the first scene built while its window opens.</summary>
    public bool ApplyPending()
    {
        if (pending == null) return false;
        var name = pending;
        pending = null;
        IsUnloading = true;
        try { runtime.ClearSceneObjects(); }
        finally { IsUnloading = false; }
        ActiveScene = name;
        LoadCount++;
        runtime.BeginBuild();
        // A builder that fails leaves the scene as far as it got; the game goes on.
        try { builders[name](); }
        catch (Exception e) { runtime.Log.Error($"scene '{name}' failed while being built: {e.GetType().Name}: {e.Message}"); }
        finally { runtime.EndBuild(); }
        try { SceneLoaded?.Invoke(name); }
        catch (Exception e) { runtime.Log.Error($"scene '{name}' loaded handler failed: {e.Message}"); }
        return true;
    }
}
