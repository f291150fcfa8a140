namespace EcoArcade.Module.Bubbles.Model;

/// <summary>What every event listener is, whatever event it takes.</summary>
public interface IBaseEventListener
{
}
