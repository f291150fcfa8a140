using EcoArcade.Platform;
using EcoArcade.Platform.Audio;
using EcoArcade.Desktop.App;
using EcoArcade.Desktop.Window;
using Raylib_cs;

namespace EcoArcade.Desktop.Sound;

/// <summary>
/// One raylib stream fed by our own mixer: raylib only moves the finished samples to the device, so what is heard
/// is exactly what the mixer makes (and what a render of it writes). Without a sound device every call is a quiet
/// no-op.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioDevice
{
    // Two of these are queued: long enough to ride out a slow frame, short enough that a tap's sound is not late.
    const int BufferFrames = 2048;

    readonly Mixer mixer = new();
    readonly float[] buffer = new float[BufferFrames];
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
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
    }

    public bool IsReady => ready;

    // Without a device nothing is mixed, so nothing is kept either.
    public int Play(AudioClip clip, float volume, bool loop) => ready ? mixer.Play(clip, volume, loop) : ++nextVoice;

    public void Stop(int voice)
    {
        if (ready) mixer.Stop(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (ready) mixer.SetVolume(voice, volume);
    }

    /// <summary>Refills whatever the device has played; once a frame.</summary>
    public void Update()
    {
        if (!ready) return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Render(buffer);
            fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
