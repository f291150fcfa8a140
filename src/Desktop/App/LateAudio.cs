using EcoArcade.Platform.Audio;

namespace EcoArcade.Desktop.App;

/// <summary>The sound device, opened on a worker thread once the window is open: opened while the window opens, the
/// two slow each other down. Sounds asked for before the device is open are held and start once it is, so nothing
/// waits for it; their voices keep the numbers they were given.</summary>
public sealed class LateAudio : IAudioDevice
{
    readonly Func<IAudioDevice> open;
    readonly object gate = new();
    readonly List<(int Voice, AudioClip Clip, float Volume, bool Loop)> held = new();
    // Voices held before the device was open, by the device's own numbers for them (held ones are numbered below zero).
    readonly Dictionary<int, int> started = new();
    Task<IAudioDevice>? device;
    int heldVoices;
    bool discarding;

    public LateAudio(Func<IAudioDevice> open) => this.open = open;

    /// <summary>Starts opening the device on a worker thread, unless it is open or opening already.</summary>
    public Task<IAudioDevice> Open()
    {
        lock (gate) return device ??= Task.Factory.StartNew(open, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The device once it is open, with the held sounds started; else null.</summary>
    IAudioDevice? Ready()
    {
        if (device is not { IsCompleted: true } opened) return null;
        var d = opened.GetAwaiter().GetResult();
        foreach (var h in held) started[h.Voice] = d.Play(h.Clip, h.Volume, h.Loop);
        held.Clear();
        return d;
    }

    int DeviceVoice(int voice) => started.GetValueOrDefault(voice, voice);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        lock (gate)
        {
            if (Ready() is { } d) return d.Play(clip, volume, loop);
            int voice = --heldVoices;
            if (!discarding) held.Add((voice, clip, volume, loop));
            return voice;
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
        {
            if (Ready() is { } d)
            {
                d.Stop(DeviceVoice(voice));
                started.Remove(voice);
            }
            else held.RemoveAll(h => h.Voice == voice);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        lock (gate)
        {
            if (Ready() is { } d) d.SetVolume(DeviceVoice(voice), volume);
            else
                for (int i = 0; i < held.Count; i++)
                    if (held[i].Voice == voice) held[i] = held[i] with { Volume = volume };
        }
    }

    /// <summary>No device will come (the game runs without a window): nothing is held any more.</summary>
    public void Discard()
    {
        lock (gate)
        {
            discarding = true;
            held.Clear();
        }
    }

    public void Update()
    {
        lock (gate) Ready()?.Update();
    }

    public void Dispose()
    {
        Task<IAudioDevice>? opened;
        lock (gate) opened = device;
        opened?.GetAwaiter().GetResult().Dispose();
    }
}
