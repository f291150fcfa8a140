namespace EcoArcade.Platform.Events;

/// <summary>Listeners keyed by the type of event they take. Each type's listeners are called in registration
/// order; one may leave or join while an event is being raised without disturbing that raising.</summary>
public sealed class EventRegistry
{
    readonly Dictionary<Type, object> lists = new();
    readonly HashSet<Type> reportedUnheard = new();
    readonly Log? log;

    /// <param name="log">Where an event raised with nobody listening is reported; the runtime's when left out.</param>
    public EventRegistry(Log? log = null) => this.log = log;

    public void Register<T>(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!lists.TryGetValue(typeof(T), out var list)) lists[typeof(T)] = list = new Notification<T>();
        ((Notification<T>)list).Subscribe(listener);
    }

    public void Unregister<T>(Action<T> listener)
    {
        if (listener != null && lists.TryGetValue(typeof(T), out var list)) ((Notification<T>)list).Unsubscribe(listener);
    }

    /// <summary>Takes over another registry's listeners, each type's after this registry's own, in their order.</summary>
    public void TakeFrom(EventRegistry other)
    {
        foreach (var (type, list) in other.lists)
        {
            if (lists.TryGetValue(type, out var own)) ((IMovableSubscribers)list).MoveTo(own);
            else lists[type] = list;
        }
        other.lists.Clear();
        reportedUnheard.UnionWith(other.reportedUnheard);
        other.reportedUnheard.Clear();
    }

    public bool HasListeners<T>() => ListenerCount<T>() > 0;

    public int ListenerCount<T>() => lists.TryGetValue(typeof(T), out var list) ? ((Notification<T>)list).Count : 0;

    public void Raise<T>(T evt)
    {
        if (lists.TryGetValue(typeof(T), out var list) && ((Notification<T>)list).Count > 0)
        {
            ((Notification<T>)list).Raise(evt);
            return;
        }
        // Once per type: an event raised every frame would otherwise fill the log.
        if (reportedUnheard.Add(typeof(T)))
            (log ?? Runtime.Current?.Log)?.Info($"event {typeof(T).Name} raised with no listener registered");
    }
}
