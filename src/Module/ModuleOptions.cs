namespace EcoArcade.Module;

/// <summary>Switches the command line sets for the whole process.</summary>
public static class ModuleOptions
{
    /// <summary>Built-in players act where a person would (information screen, quiz, each game).</summary>
    public static bool Autoplay { get; set; }

    /// <summary>The language the command line asked for; it goes before the stored one.</summary>
    public static string? Language { get; set; }
}
