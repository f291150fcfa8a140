namespace EcoArcade.Module.Match3;

/// <summary>On an area bomb's marker: when it goes, the area effect and the area sound.</summary>
public sealed class AdjacentManager : BombMarker
{
    protected override void Explode()
    {
        board?.AreaEffects?.Take(Transform.Position, Quaternion.Identity);
        if (GarbleAudio.instance.IsLive()) GarbleAudio.instance.AdjacentSwitch();
    }
}
