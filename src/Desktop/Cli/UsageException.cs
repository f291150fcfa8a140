namespace EcoArcade.Desktop.Cli;

/// <summary>A command line that cannot be run; the message says why in one line.</summary>
public sealed class UsageException(string message) : Exception(message);
