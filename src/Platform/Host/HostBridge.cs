using System.Collections.Concurrent;

namespace EcoArcade.Platform.Host;

/// <summary>
/// The channel to the host application. Received texts are delivered whole, on the main thread, between frames,
/// to every handler in registration order; with no handler registered they are dropped. Texts received before the
/// first scene has been built wait for it, so a launch text sent right at start-up reaches the first scene.
/// </summary>
public sealed class HostBridge
{
    readonly IHostChannel channel;
    readonly Log log;
    readonly ConcurrentQueue<string> inbox = new();
    readonly List<Action<string>> handlers = new();
    readonly ManualResetEventSlim arrived = new();

    public HostBridge(IHostChannel channel, Log log)
    {
        this.channel = channel;
        this.log = log;
        channel.Open(Arrive);
    }

    void Arrive(string text)
    {
        inbox.Enqueue(text);
        arrived.Set();
    }

    /// <summary>Waits, using no processor, until a text is waiting to be delivered or the time is up.</summary>
    /// <returns>True when a text is waiting.</returns>
    public bool WaitForText(TimeSpan timeout)
    {
        arrived.Reset();
        return !inbox.IsEmpty || arrived.Wait(timeout) || !inbox.IsEmpty;
    }

    public IHostChannel Channel => channel;
    public int HandlerCount => handlers.Count;
    public event Action<string>? Sent;
    /// <summary>A text the host could not be handed (its end is closed).</summary>
    public event Action<string>? Lost;
    /// <summary>A text from the host, as it is handed to the game between frames.</summary>
    public event Action<string>? Delivering;

    /// <summary>True once the host has closed its side and every text it sent has been delivered.</summary>
    // The flag first: the reader queues a last text before it marks the end.
    public bool HostGone => channel.InputEnded && inbox.IsEmpty;

    /// <returns>False when the host could not be handed the text.</returns>
    public bool Send(string text)
    {
        if (!channel.Send(text))
        {
            Lost?.Invoke(text);
            return false;
        }
        Sent?.Invoke(text);
        return true;
    }

    /// <summary>Delivers a text as if the host had sent it (the command line's launch option uses this).</summary>
    public void Receive(string text) => Arrive(text);

    public void Register(Action<string> handler) => handlers.Add(handler);
    public void Unregister(Action<string> handler) => handlers.Remove(handler);
    public bool IsRegistered(Action<string> handler) => handlers.Contains(handler);

    internal void Deliver(bool firstSceneBuilt)
    {
        if (inbox.IsEmpty || (handlers.Count == 0 && !firstSceneBuilt)) return;
        while (inbox.TryDequeue(out var text))
        {
            Delivering?.Invoke(text);
            if (handlers.Count == 0)
            {
                log.Info("host text dropped: no handler registered");
                continue;
            }
            foreach (var h in handlers.ToArray())
            {
                try { h(text); }
                catch (Exception e) { log.Error("host text handler failed: " + e.Message); }
            }
        }
    }
}
