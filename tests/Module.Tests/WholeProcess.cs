namespace EcoArcade.Module.Tests;

/// <summary>Tests that measure or listen to the whole process (its memory, every picture made) run on their own,
/// after the others: what another test does at the same time would show in their figures.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcess
{
    public const string Name = "whole process";
}
