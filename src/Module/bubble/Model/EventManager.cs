namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The bubble game's type-keyed events: listeners by event type, called in registration order. An event
/// nobody listens to is reported on the log and goes no further.</summary>
public static class EventManager
{
    public static readonly EventRegistry RegisteredListeners = new();

    /// <summary>A listener registered twice is called twice.</summary>
    public static void RegisterListener<T>(IEventListener<T> listener) => RegisteredListeners.Register<T>(listener.HandleEvent);

    /// <summary>Removes the listener's first registration.</summary>
    public static void UnregisterListener<T>(IEventListener<T> listener) => RegisteredListeners.Unregister<T>(listener.HandleEvent);

    public static void RaiseEvent<T>(T evt) => RegisteredListeners.Raise(evt);
}
