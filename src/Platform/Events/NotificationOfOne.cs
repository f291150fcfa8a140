namespace EcoArcade.Platform.Events;

/// <summary>A notification carrying one value.</summary>
public class Notification<T> : SubscriberList<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var s in Snapshot()) s(value);
    }
}
