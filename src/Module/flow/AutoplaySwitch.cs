namespace EcoArcade.Module.Flow;

/// <summary>Whether the built-in players act where a person would (information screen, quiz, each game): the
/// process's switch, unless the current runtime has its own (two playthroughs embedded in one process each keep
/// theirs).</summary>
public static class AutoplaySwitch
{
    sealed class RuntimeSwitch
    {
        public bool? On;
    }

    static bool process;

    public static bool On => Runtime.Current?.Slot<RuntimeSwitch>().On ?? process;

    public static void SetForProcess(bool on) => process = on;

    /// <summary>Gives <paramref name="runtime"/> its own switch, whatever the process's says.</summary>
    public static void Set(Runtime runtime, bool on) => runtime.Slot<RuntimeSwitch>().On = on;
}
