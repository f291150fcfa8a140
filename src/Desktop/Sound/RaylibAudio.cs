using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EcoArcade.Platform;
using EcoArcade.Platform.Audio;
using EcoArcade.Desktop.App;
using EcoArcade.Desktop.Window;
using Raylib_cs;

namespace EcoArcade.Desktop.Sound;

/// <summary>
/// One raylib stream fed by our own mixer: raylib only moves the finished samples to the device, so what is heard
/// is exactly what the mixer makes (and what a render of it writes). The device asks for samples on its own thread
/// as it needs them, so the sound is not late by a frame and goes on through a slow frame or a scene load. Without
/// a sound device every call is a quiet no-op.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioDevice
{
    // The device's thread reaches the mixer through this: a process has one sound device.
    static Mixer? pulled;

    readonly Mixer mixer = new();
    readonly AudioStream stream;
    readonly bool ready;
    int nextVoice;

    public RaylibAudio(Log log)
    {
        // raylib reports a missing device itself at warning level; one line from us is enough.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(RaylibLog.Level);
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Info("no sound device could be opened; the game goes on without sound");
            return;
        }
        pulled = mixer;
        stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public bool IsReady => ready;

    // Without a device nothing is mixed, so nothing is kept either.
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!ready) return ++nextVoice;
        // Made before the lock: a long tune takes a while, and the device must not wait for it.
        clip.GetSamples(mixer.SampleRate);
        lock (mixer) return mixer.Play(clip, volume, loop);
    }

    public void Stop(int voice)
    {
        if (ready) lock (mixer) mixer.Stop(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (ready) lock (mixer) mixer.SetVolume(voice, volume);
    }

    /// <summary>Nothing to do once a frame: the device pulls.</summary>
    public void Update() { }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames);
        var mixer = pulled;
        if (mixer == null) { samples.Clear(); return; }
        // Nothing may escape into the device's thread; a failed mix is heard as silence.
        try { lock (mixer) mixer.Render(samples); }
        catch { samples.Clear(); }
    }

    public void Dispose()
    {
        if (!ready) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        pulled = null;
    }
}
