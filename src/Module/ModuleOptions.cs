using EcoArcade.Module.Flow;

namespace EcoArcade.Module;

/// <summary>Switches the command line sets for the whole process; a runtime may have its own autoplay switch.</summary>
public static class ModuleOptions
{
    /// <summary>Built-in players act where a person would: the current runtime's switch if it has one, else the process's.</summary>
    public static bool Autoplay
    {
        get => AutoplaySwitch.On;
        set => AutoplaySwitch.SetForProcess(value);
    }

    /// <summary>Gives <paramref name="runtime"/> its own autoplay switch, whatever the process's says.</summary>
    public static void SetAutoplay(Runtime runtime, bool on) => AutoplaySwitch.Set(runtime, on);

    /// <summary>The language the command line asked for; it goes before the stored one.</summary>
    public static string? Language { get; set; }
}
