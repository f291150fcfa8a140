namespace EcoArcade.Platform.Host;

/// <summary>How texts cross to and from the host. Receiving may happen on any thread.</summary>
public interface IHostChannel
{
    /// <returns>False when the text could not be handed over (the host has closed its end).</returns>
    bool Send(string text);
    /// <summary>True once the host has closed its side of the channel: nothing more will be received.</summary>
    bool InputEnded { get; }
    /// <summary>Starts delivering received texts to <paramref name="received"/>.</summary>
    void Open(Action<string> received);
}
