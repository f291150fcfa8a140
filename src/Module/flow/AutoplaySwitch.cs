namespace EcoArcade.Module.Flow;

/// <summary>Whether the built-in players act where a person would (information screen, quiz, each game): each
/// runtime's own switch, off until its host sets it.</summary>
public static class AutoplaySwitch
{
    sealed class Switch
    {
        public bool On;
    }

    /// <summary>The current runtime's switch; off without a runtime.</summary>
    public static bool On => Runtime.Current is { } runtime && runtime.Slot<Switch>().On;

    public static void Set(Runtime runtime, bool on) => runtime.Slot<Switch>().On = on;
}
