/*
 * Gathers the parts and start values a runtime is built from. The properties are init-only, so a
 * set is fixed once its initializer has run, and parts left out stay null.
 */
using EcoArcade.Platform.Audio;
using EcoArcade.Platform.Content;
using EcoArcade.Platform.Host;
using EcoArcade.Platform.Input;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Platform;

/// <summary>What a runtime is plugged into; every part has a quiet default.</summary>
public sealed class RuntimeOptions
{
    /// <summary>
    /// Read anew for each instance, so two sets built without a seed can differ.
    /// </summary>
    public int Seed { get; init; } = Environment.TickCount;
    public Log? Log { get; init; }
    public IInputSource? Input { get; init; }
    public IAudioOutput? Audio { get; init; }
    public ISettingsStore? Settings { get; init; }
    public ResourceRegistry? Resources { get; init; }
    public IHostChannel? HostChannel { get; init; }
    public Timing.WallClock? Clock { get; init; }
    public int ScreenWidth { get; init; }
    public int ScreenHeight { get; init; }
}
