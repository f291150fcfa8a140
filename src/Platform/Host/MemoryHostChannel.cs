namespace EcoArcade.Platform.Host;

/// <summary>A host in the same process: what the module sent, and a way to send to it.</summary>
public sealed class MemoryHostChannel : IHostChannel
{
    readonly List<string> sent = new();
    Action<string>? receiver;
    readonly List<string> early = new();

    public IReadOnlyList<string> Sent => sent;
    public event Action<string>? MessageSent;

    public bool InputEnded { get; private set; }

    /// <summary>When false, sends fail as to a host that has closed its end.</summary>
    public bool Accepting { get; set; } = true;

    public bool Send(string text)
    {
        if (!Accepting) return false;
        sent.Add(text);
        MessageSent?.Invoke(text);
        return true;
    }

    /// <summary>The host closes its side: nothing more will come.</summary>
    public void HostCloses() => InputEnded = true;

    public void Open(Action<string> received)
    {
        receiver = received;
        foreach (var t in early) received(t);
        early.Clear();
    }

    /// <summary>The host sends a text to the module.</summary>
    public void HostSends(string text)
    {
        if (receiver != null) receiver(text); else early.Add(text);
    }
}
