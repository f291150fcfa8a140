namespace EcoArcade.Module.Match3;

/// <summary>On a colour bomb's marker: when it goes, the colour sound and a bolt to every dot it matched.</summary>
public sealed class ColorDotManager : BombMarker
{
    protected override void Explode()
    {
        if (GarbleAudio.instance.IsLive()) GarbleAudio.instance.ColorSwitch();
        if (board?.SameColorDotsPosition == null) return;
        var from = Transform.Position;
        foreach (var p in board.SameColorDotsPosition)
            board.Bolts?.Take(from, Quaternion.Identity).GetComponentInChildren<LightningLine>()?.Strike(from, p);
        board.SameColorDotsPosition.Clear();
    }
}
