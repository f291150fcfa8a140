using EcoArcade.Module.Flow;

namespace EcoArcade.Module;

/// <summary>The switches a host (the command line, a test) gives a runtime before its module starts. Each runtime
/// keeps its own: two playthroughs in one process never share one.</summary>
public static class ModuleOptions
{
    sealed class Switches
    {
        public string? Language;
    }

    /// <summary>Built-in players act where a person would (information screen, quiz, each game): the current
    /// runtime's switch; off without a runtime.</summary>
    public static bool Autoplay => AutoplaySwitch.On;

    public static void SetAutoplay(Runtime runtime, bool on) => AutoplaySwitch.Set(runtime, on);

    /// <summary>The language the command line asked for; it goes before the stored one when the module starts.</summary>
    public static void SetLanguage(Runtime runtime, string? code) => runtime.Slot<Switches>().Language = code;

    internal static string? LanguageOf(Runtime runtime) => runtime.Slot<Switches>().Language;
}
