namespace EcoArcade.Platform.Tests;

/// <summary>Tests that measure or listen to the whole process (its standard output) run on their own,
/// after the others: what another test does at the same time would show in their figures.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcess
{
    public const string Name = "whole process";
}
