/*
 * Passes both values to subscribers in order; an exception from one leaves the later ones
 * uncalled.
 */
namespace EcoArcade.Platform.Events;

/// <summary>A notification carrying two values.</summary>
public class Notification<T1, T2> : SubscriberList<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (var s in Snapshot()) s(first, second);
    }
}
