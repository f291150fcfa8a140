namespace EcoArcade.Module;

/// <summary>Switches the command line sets for the whole process; a runtime may have its own autoplay switch (two
/// playthroughs embedded in one process each keep theirs).</summary>
public static class ModuleOptions
{
    sealed class RuntimeSwitches
    {
        public bool? Autoplay;
    }

    static bool autoplay;

    /// <summary>Built-in players act where a person would (information screen, quiz, each game): the current
    /// runtime's switch if it has one, else the process's.</summary>
    public static bool Autoplay
    {
        get => Runtime.Current?.Slot<RuntimeSwitches>().Autoplay ?? autoplay;
        set => autoplay = value;
    }

    /// <summary>Gives <paramref name="runtime"/> its own autoplay switch, whatever the process's says.</summary>
    public static void SetAutoplay(Runtime runtime, bool on) => runtime.Slot<RuntimeSwitches>().Autoplay = on;

    /// <summary>The language the command line asked for; it goes before the stored one.</summary>
    public static string? Language { get; set; }

    /// <summary>Segments, head included, the snake starts with when above its usual three: for measuring what a
    /// long snake costs to draw.</summary>
    public static int SnakeLength { get; set; }
}
