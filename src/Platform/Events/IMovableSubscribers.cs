namespace EcoArcade.Platform.Events;

/// <summary>A subscriber list whose subscribers can be moved, in order, to the end of another list of the same kind.</summary>
interface IMovableSubscribers
{
    void MoveTo(object target);
}
