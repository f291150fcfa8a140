namespace EcoArcade.Module.Match3;

/// <summary>What a kept copy does each time it is shown, first time included: its tweens, and the looks they change.</summary>
public sealed class ReplayOnShow : Component
{
    public Action Replay;

    protected override void OnEnable() => Replay?.Invoke();
}
