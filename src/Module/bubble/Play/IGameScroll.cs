namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The level scroll; each settled shot asks it to follow the grid's lowest row, which also releases the
/// input lock.</summary>
public interface IGameScroll
{
    void PerformScroll();
}
