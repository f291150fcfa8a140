using System.Runtime.InteropServices;
using EcoArcade.Platform;
using EcoArcade.Platform.Audio;
using EcoArcade.Desktop.App;
using EcoArcade.Desktop.Window;
using Raylib_cs;

namespace EcoArcade.Desktop.Sound;

/// <summary>
/// Plays the procedural clips through raylib. Each clip is synthesised once into an in-memory WAV: one-shots use a
/// small pool of aliases of one sound, so the same clip can overlap itself; loops are music streams, which loop
/// without a gap. Without a sound device every call is a quiet no-op.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioDevice
{
    const int SampleRate = 44100;
    const int MaxOverlaps = 6;

    sealed class ClipSounds
    {
        public Raylib_cs.Sound Base;
        public readonly List<(Raylib_cs.Sound Sound, int Voice)> Pool = new();
        public byte* Wav;
        public int WavLength;
    }

    readonly Dictionary<string, ClipSounds> clips = new();
    readonly Dictionary<int, (ClipSounds Clip, int Slot)> shots = new();
    readonly Dictionary<int, Music> loops = new();
    readonly List<Music> loopList = new();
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
        if (!ready) log.Info("no sound device could be opened; the game goes on without sound");
    }

    public bool IsReady => ready;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = ++nextVoice;
        if (!ready) return voice;
        var c = Sounds(clip);
        if (loop) StartLoop(voice, c, volume);
        else StartShot(voice, c, volume);
        return voice;
    }

    public void Stop(int voice)
    {
        if (shots.Remove(voice, out var s))
        {
            var (sound, owner) = s.Clip.Pool[s.Slot];
            if (owner == voice) Raylib.StopSound(sound);
        }
        else if (loops.Remove(voice, out var m))
        {
            Raylib.StopMusicStream(m);
            RemoveLoop(m);
            Raylib.UnloadMusicStream(m);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (shots.TryGetValue(voice, out var s))
        {
            var (sound, owner) = s.Clip.Pool[s.Slot];
            if (owner == voice) Raylib.SetSoundVolume(sound, volume);
        }
        else if (loops.TryGetValue(voice, out var m)) Raylib.SetMusicVolume(m, volume);
    }

    /// <summary>Keeps the music streams fed; once a frame.</summary>
    public void Update()
    {
        for (int i = 0; i < loopList.Count; i++) Raylib.UpdateMusicStream(loopList[i]);
    }

    ClipSounds Sounds(AudioClip clip)
    {
        if (clips.TryGetValue(clip.Name, out var c)) return c;
        var bytes = WavFile.FromSamples(clip.GetSamples(SampleRate), SampleRate);
        c = new ClipSounds { WavLength = bytes.Length };
        // Music streams decode from this memory while they play, so it lives as long as the clip.
        c.Wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(c.Wav, bytes.Length));
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        c.Base = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        clips[clip.Name] = c;
        return c;
    }

    void StartShot(int voice, ClipSounds c, float volume)
    {
        if (!Raylib.IsSoundValid(c.Base)) return;
        int slot = -1;
        for (int i = 0; i < c.Pool.Count; i++)
            if (!Raylib.IsSoundPlaying(c.Pool[i].Sound)) { slot = i; break; }
        if (slot < 0 && c.Pool.Count < MaxOverlaps)
        {
            // Aliases share the base sound's samples; an alias of an invalid sound would crash raylib.
            c.Pool.Add((c.Pool.Count == 0 ? c.Base : Raylib.LoadSoundAlias(c.Base), 0));
            slot = c.Pool.Count - 1;
        }
        if (slot < 0) slot = OldestSlot(c);
        var sound = c.Pool[slot].Sound;
        int previous = c.Pool[slot].Voice;
        if (previous != 0) shots.Remove(previous);
        c.Pool[slot] = (sound, voice);
        shots[voice] = (c, slot);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    static int OldestSlot(ClipSounds c)
    {
        int oldest = 0;
        for (int i = 1; i < c.Pool.Count; i++) if (c.Pool[i].Voice < c.Pool[oldest].Voice) oldest = i;
        return oldest;
    }

    void StartLoop(int voice, ClipSounds c, float volume)
    {
        var music = Raylib.LoadMusicStreamFromMemory((sbyte*)WavType, c.Wav, c.WavLength);
        if (!Raylib.IsMusicValid(music)) return;
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        loops[voice] = music;
        loopList.Add(music);
    }

    static readonly byte* WavType = AllocAnsi(".wav");

    static byte* AllocAnsi(string s)
    {
        var p = (byte*)NativeMemory.Alloc((nuint)s.Length + 1);
        for (int i = 0; i < s.Length; i++) p[i] = (byte)s[i];
        p[s.Length] = 0;
        return p;
    }

    void RemoveLoop(Music m)
    {
        for (int i = 0; i < loopList.Count; i++)
            if (loopList[i].Stream.Buffer == m.Stream.Buffer) { loopList.RemoveAt(i); return; }
    }

    public void Dispose()
    {
        foreach (var m in loopList) { Raylib.StopMusicStream(m); Raylib.UnloadMusicStream(m); }
        loopList.Clear();
        loops.Clear();
        foreach (var c in clips.Values)
        {
            for (int i = 1; i < c.Pool.Count; i++) Raylib.UnloadSoundAlias(c.Pool[i].Sound);
            Raylib.UnloadSound(c.Base);
            NativeMemory.Free(c.Wav);
        }
        clips.Clear();
        if (ready) Raylib.CloseAudioDevice();
    }
}
