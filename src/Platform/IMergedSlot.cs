namespace EcoArcade.Platform;

/// <summary>A runtime slot that, when its runtime adopts a build made aside, takes in what the aside runtime's slot of
/// the same kind holds. A slot of another kind that the adopting runtime already has is kept as it is.</summary>
public interface IMergedSlot
{
    void TakeFrom(object aside);
}
