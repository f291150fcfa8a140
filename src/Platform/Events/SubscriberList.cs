namespace EcoArcade.Platform.Events;

/// <summary>Subscribers called in subscription order. Raising walks a snapshot, so a subscriber may leave or join
/// while it is being called without disturbing that raising.</summary>
public abstract class SubscriberList<T> : IMovableSubscribers where T : Delegate
{
    readonly List<T> subscribers = new();
    T[] snapshot = Array.Empty<T>();
    bool dirty;

    public int Count => subscribers.Count;

    public bool Contains(T callback) => subscribers.Contains(callback);

    public void Subscribe(T callback)
    {
        subscribers.Add(callback);
        dirty = true;
    }

    public void Unsubscribe(T callback)
    {
        if (subscribers.Remove(callback)) dirty = true;
    }

    void IMovableSubscribers.MoveTo(object target)
    {
        var to = (SubscriberList<T>)target;
        to.subscribers.AddRange(subscribers);
        to.dirty = true;
        subscribers.Clear();
        dirty = true;
    }

    protected T[] Snapshot()
    {
        if (dirty)
        {
            snapshot = subscribers.ToArray();
            dirty = false;
        }
        return snapshot;
    }
}
