namespace EcoArcade.Platform;

/// <summary>Thrown by a strict log at a fault of the game's own code.</summary>
public sealed class CodeFaultException(string message) : Exception(message);
