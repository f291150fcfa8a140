namespace EcoArcade.Platform.Replay;

/// <summary>What a replay sent to the host, and every way its run differed from the recorded one.</summary>
public sealed record ReplayOutcome(IReadOnlyList<string> Sent, IReadOnlyList<string> Differences)
{
    public bool Same => Differences.Count == 0;
}
