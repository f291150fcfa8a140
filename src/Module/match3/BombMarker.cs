using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Match3;

/// <summary>On a bomb's marker: when the marker goes with its dot, the bomb's sound and effect on the board.</summary>
public abstract class BombMarker : RemovalEffects
{
    protected Board board;

    protected override void Start() => board = Game.FindObjectOfType<Board>();

    protected sealed override void OnRemovedInPlay()
    {
        board ??= Game.FindObjectOfType<Board>();
        Explode();
    }

    protected abstract void Explode();
}
