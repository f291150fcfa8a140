using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Host;

/// <summary>The program's life as the window sees it: focus lost and regained, and quitting. Each reaches the
/// events here and the OnApplicationFocus / OnApplicationQuit hooks of every live component, at once.</summary>
public sealed class ApplicationEvents
{
    readonly Runtime runtime;

    internal ApplicationEvents(Runtime runtime) => this.runtime = runtime;

    public bool HasFocus { get; private set; } = true;
    public bool IsQuitting { get; private set; }

    public event Action<bool>? FocusChanged;
    public event Action? Quitting;

    /// <summary>Called by the window (or a test); repeats of the current state are ignored.</summary>
    public void SendFocus(bool focused)
    {
        if (focused == HasFocus || IsQuitting) return;
        HasFocus = focused;
        runtime.MakeCurrent();
        Notify(focused ? static c => c.OnApplicationFocus(true) : static c => c.OnApplicationFocus(false));
        Raise(() => FocusChanged?.Invoke(focused));
    }

    /// <summary>Called once as the program ends (the window closed, or the run finished).</summary>
    public void SendQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        runtime.MakeCurrent();
        Notify(static c => c.OnApplicationQuit());
        Raise(() => Quitting?.Invoke());
    }

    void Notify(Action<Component> hook)
    {
        // Over a copy: a hook may create or remove objects.
        foreach (var go in runtime.Objects.ToArray())
        {
            if (!go.IsAlive) continue;
            foreach (var c in go.Components.ToArray())
                if (c.IsAlive && c.awoken && c.IsActiveAndEnabled) runtime.Guard(c, hook);
        }
    }

    void Raise(Action raise)
    {
        try { raise(); }
        catch (Exception e) { runtime.Log.Error($"application event handler failed: {e.GetType().Name}: {e.Message}"); }
    }
}
