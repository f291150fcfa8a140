using EcoArcade.Desktop.Sound;
using EcoArcade.Platform.Audio;

namespace EcoArcade.Desktop.App;

/// <summary>The sound device, opened on a worker thread once the window is open: opened while the window opens, the
/// two slow each other down. The module is built meanwhile; a sound asked for before the device is open waits for
/// it, and one asked for before <see cref="Open"/> opens it there and then.</summary>
public sealed class LateAudio : IAudioOutput, IDisposable
{
    readonly Func<RaylibAudio> open;
    Task<RaylibAudio>? device;

    public LateAudio(Func<RaylibAudio> open) => this.open = open;

    /// <summary>Starts opening the device on a worker thread, unless it is open or opening already.</summary>
    public Task<RaylibAudio> Open()
    {
        var opening = new Task<RaylibAudio>(open, TaskCreationOptions.LongRunning);
        if (Interlocked.CompareExchange(ref device, opening, null) is { } started) return started;
        opening.Start(TaskScheduler.Default);
        return opening;
    }

    RaylibAudio Device => (Volatile.Read(ref device) ?? Open()).GetAwaiter().GetResult();

    public int Play(AudioClip clip, float volume, bool loop) => Device.Play(clip, volume, loop);

    public void Stop(int voice) => Device.Stop(voice);

    public void SetVolume(int voice, float volume) => Device.SetVolume(voice, volume);

    /// <summary>Once a frame: keeps the loops streaming.</summary>
    public void Update() => Device.Update();

    public void Dispose()
    {
        if (Volatile.Read(ref device) != null) Device.Dispose();
    }
}
