namespace EcoArcade.Module.Match3;

/// <summary>On a column bomb's marker: when it goes, the column sound and two projectiles along the column.</summary>
public sealed class ColumnBombManager : BombMarker
{
    protected override void Explode()
    {
        if (GarbleAudio.instance.IsLive()) GarbleAudio.instance.ColumnSwitch();
        ProjectileAnim.Pair(board, Transform.Position, alongRow: false);
    }
}
