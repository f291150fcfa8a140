/*
 * Treats floats as equal up to and including the tolerance, with one constant hash so near values
 * never hash apart.
 */
namespace EcoArcade.Module.Tests.Bubble.Play;

public sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
    public int GetHashCode(float obj) => 0;
}
