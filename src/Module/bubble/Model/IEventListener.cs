/*
 * EventManager registers HandleEvent as the callback for events of type T.
 */
namespace EcoArcade.Module.Bubbles.Model;

public interface IEventListener<in T> : IBaseEventListener
{
    void HandleEvent(T evt);
}
