using System.Reflection;
using Xunit.Sdk;

namespace EcoArcade.Module.Tests.Golden;

/// <summary>The golden rows of the game the test class is named after.</summary>
public sealed class GoldenRowsAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod)
    {
        var classes = typeof(GoldenPlaythroughTests).GetNestedTypes().Select(t => t.Name).ToHashSet();
        // A game's rows with no class of their own would never run.
        var orphans = GoldenPlaythroughTests.Reports().Select(row => (string)row[0]).Where(game => !classes.Contains(game)).Distinct().ToList();
        if (orphans.Count > 0) throw new InvalidOperationException($"golden rows with no test class: {string.Join(", ", orphans)}");
        return GoldenPlaythroughTests.Reports(testMethod.ReflectedType!.Name);
    }
}
