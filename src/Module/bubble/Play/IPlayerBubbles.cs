using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The launcher queue as the rules reach it: the energy orb, the last shot, the shots left and the
/// end-of-level steps.</summary>
public interface IPlayerBubbles
{
    /// <summary>The bubble fired last; ring explosions are ordered around it.</summary>
    Bubble LastShotBubble { get; }

    /// <summary>Direction of the last shot (z = 0); the landed bubble is shaken along it.</summary>
    Vector3 LastShotDir { get; }

    /// <summary>Shots left, the one just fired still counted.</summary>
    int NumBubblesLeft { get; }

    void FillEnergyOrb();

    /// <summary>An energy or bought booster bubble has resolved: the primary bubble is loaded again.</summary>
    void OnSpecialBubbleShot();

    /// <summary>Fires the leftover launcher bubbles for points, then ends the won level.</summary>
    void PlayEndOfGameSequence();

    void OnGameEnded();

    /// <summary>Extra bubbles were bought: the queue is refilled.</summary>
    void OnGameContinued();
}
