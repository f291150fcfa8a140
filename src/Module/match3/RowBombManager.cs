namespace EcoArcade.Module.Match3;

/// <summary>On a row bomb's marker: when it goes with its dot, the row sound and two projectiles along the row.</summary>
public sealed class RowBombManager : Component
{
    Board board;

    protected override void Start() => board = Game.FindObjectOfType<Board>();

    protected override void OnDestroy()
    {
        if (Runtime.Scenes.IsUnloading) return;
        if (GarbleAudio.instance.IsLive()) GarbleAudio.instance.RowSwitch();
        ProjectileAnim.Pair(board ?? Game.FindObjectOfType<Board>(), Transform.Position, alongRow: true);
    }
}
