namespace EcoArcade.Module.Match3;

/// <summary>On a column bomb's marker: when it goes, the column sound and two projectiles along the column.</summary>
public sealed class ColumnBombManager : Component
{
    Board board;

    protected override void Start() => board = Game.FindObjectOfType<Board>();

    protected override void OnDestroy()
    {
        if (Runtime.Scenes.IsUnloading) return;
        if (GarbleAudio.instance.IsLive()) GarbleAudio.instance.ColumnSwitch();
        ProjectileAnim.Pair(board ?? Game.FindObjectOfType<Board>(), Transform.Position, alongRow: false);
    }
}
