namespace EcoArcade.Platform;

/// <summary>The process-wide random source; a seed makes a run repeatable.</summary>
public sealed class GameRandom
{
    System.Random source;

    public GameRandom(int seed) => source = new System.Random(seed);

    public void Seed(int seed) => source = new System.Random(seed);

    /// <summary>Numbers drawn so far: a replay whose count differs has taken another road.</summary>
    public long Draws { get; private set; }

    /// <summary>Uniform in [min, max); max itself is never returned. min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        Draws++;
        return max <= min ? min : source.Next(min, max);
    }

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        Draws++;
        if (max <= min) return min;
        double u = source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * Math.Min(1.0, u));
    }

    /// <summary>Uniform in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
