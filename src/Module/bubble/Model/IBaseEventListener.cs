namespace EcoArcade.Module.Bubbles.Play;

/// <summary>What every event listener is, whatever event it takes.</summary>
public interface IBaseEventListener
{
}
