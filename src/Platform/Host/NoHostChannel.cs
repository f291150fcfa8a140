/*
 * Logs each outgoing text at debug level and drops the receive callback.
 */
namespace EcoArcade.Platform.Host;

/// <summary>No host attached: sends go nowhere.</summary>
public sealed class NoHostChannel(Log log) : IHostChannel
{
    public bool Send(string text)
    {
        log.Debug("no host attached; not sent: " + text);
        // True makes HostBridge.Send raise Sent, not Lost.
        return true;
    }

    public bool InputEnded => false;
    public void Open(Action<string> received) { }
}
