namespace EcoArcade.Module.Match3;

/// <summary>On an area bomb's marker: when it goes, the area effect and the area sound.</summary>
public sealed class AdjacentManager : Component
{
    Board board;

    protected override void Start() => board = Game.FindObjectOfType<Board>();

    protected override void OnDestroy()
    {
        if (Runtime.Scenes.IsUnloading) return;
        board ??= Game.FindObjectOfType<Board>();
        board?.AdjacentEffect?.Instantiate(Transform.Position, Quaternion.Identity);
        if (GarbleAudio.instance.IsLive()) GarbleAudio.instance.AdjacentSwitch();
    }
}
