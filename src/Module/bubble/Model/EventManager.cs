namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The bubble game's type-keyed events: listeners by event type, called in registration order. An event
/// nobody listens to is reported on the log and goes no further.</summary>
public static class EventManager
{
    sealed class Listeners : IMergedSlot
    {
        public readonly EventRegistry Registry = new();

        // A level built aside listens after those already here, as it would have built here.
        public void TakeFrom(object aside) => Registry.TakeFrom(((Listeners)aside).Registry);
    }

    /// <summary>The current runtime's registry: a level built aside, or a second module in the process, has its own.</summary>
    public static EventRegistry RegisteredListeners => Game.Runtime.Slot<Listeners>().Registry;

    /// <summary>A listener registered twice is called twice.</summary>
    public static void RegisterListener<T>(IEventListener<T> listener) => RegisteredListeners.Register<T>(listener.HandleEvent);

    /// <summary>Removes the listener's first registration.</summary>
    public static void UnregisterListener<T>(IEventListener<T> listener) => RegisteredListeners.Unregister<T>(listener.HandleEvent);

    public static void RaiseEvent<T>(T evt) => RegisteredListeners.Raise(evt);
}
