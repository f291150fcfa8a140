namespace EcoArcade.Module.Bubbles.Play;

public interface IEventListener<in T> : IBaseEventListener
{
    void HandleEvent(T evt);
}
