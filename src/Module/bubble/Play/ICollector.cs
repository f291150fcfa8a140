namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The collector character at the bottom of the screen as the rules reach it.</summary>
public interface ICollector
{
    /// <summary>Where a catch's floating score text appears.</summary>
    Vector3 Position { get; }

    /// <summary>Back to rest; loads the next bubble when none is loaded and the level is not won.</summary>
    void ChangeIdle();
}
