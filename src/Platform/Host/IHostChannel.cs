namespace EcoArcade.Platform.Host;

/// <summary>How texts cross to and from the host. Receiving may happen on any thread.</summary>
public interface IHostChannel
{
    void Send(string text);
    /// <summary>Starts delivering received texts to <paramref name="received"/>.</summary>
    void Open(Action<string> received);
}
