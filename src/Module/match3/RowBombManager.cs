namespace EcoArcade.Module.Match3;

/// <summary>On a row bomb's marker: when it goes with its dot, the row sound and two projectiles along the row.</summary>
public sealed class RowBombManager : BombMarker
{
    protected override void Explode()
    {
        if (GarbleAudio.instance.IsLive()) GarbleAudio.instance.RowSwitch();
        ProjectileAnim.Pair(board, Transform.Position, alongRow: true);
    }
}
