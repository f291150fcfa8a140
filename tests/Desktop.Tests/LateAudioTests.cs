/*
 * Drives LateAudio with a recording device instead of real sound. Calls made before Open must
 * leave the device untouched; opening then starts the sounds still wanted, and later calls go
 * straight through. The device's list of calls, in order, is what the test compares.
 */
using System.Globalization;
using EcoArcade.Desktop.App;
using EcoArcade.Platform.Audio;

namespace EcoArcade.Desktop.Tests;

/// <summary>The sound device opened late: once, on a worker, with the sounds asked for before it opened started
/// then, and never waited for when nobody opened it.</summary>
public class LateAudioTests
{
    static readonly AudioClip Beep = new("beep", 0.1f, rate => new float[rate / 10]);
    static readonly AudioClip Hum = new("hum", 1f, rate => new float[rate]);

    sealed class Device : IAudioDevice
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Starts as the creating thread's id and is overwritten by the opening callback, so the
        /// later inequality holds only if that callback ran on another thread.
        /// </summary>
        public int OpenedOn = Environment.CurrentManagedThreadId;
        int voices = 100;
        /// <summary>
        /// Voices count up from 101, so a device voice cannot be mistaken for a small number handed
        /// out before opening.
        /// </summary>
        public int Play(AudioClip clip, float volume, bool loop) { Calls.Add($"play {clip.Name} {V(volume)} {(loop ? "loop" : "once")} as {++voices}"); return voices; }
        public void Stop(int voice) => Calls.Add($"stop {voice}");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {V(volume)}");
        public void Update() => Calls.Add("update");
        public void Dispose() => Calls.Add("closed");
        static string V(float v) => v.ToString(CultureInfo.InvariantCulture);
    }

    [Fact]
    public async Task Sounds_asked_for_before_the_device_opens_start_once_it_is_and_keep_their_voices()
    {
        var device = new Device();
        int opened = 0;
        var audio = new LateAudio(() => { opened++; device.OpenedOn = Environment.CurrentManagedThreadId; return device; });
        int beep = audio.Play(Beep, 1f, loop: false);
        int hum = audio.Play(Hum, 0.5f, loop: true);
        int dropped = audio.Play(Beep, 1f, loop: false);
        audio.SetVolume(hum, 0.25f);
        audio.Stop(dropped);
        audio.Update();
        Assert.Empty(device.Calls);
        Assert.Equal(3, new[] { beep, hum, dropped }.Distinct().Count());

        await audio.Open();
        // A second Open must not run the callback again.
        await audio.Open();
        audio.SetVolume(hum, 0.75f);
        int later = audio.Play(Beep, 1f, loop: false);
        audio.Stop(hum);
        audio.Update();
        audio.Dispose();
        Assert.Equal(1, opened);
        Assert.NotEqual(Environment.CurrentManagedThreadId, device.OpenedOn);
        // The sound stopped before opening never reached the device and used up no voice: beep
        // took 101, hum 102, so this one gets 103.
        Assert.Equal(103, later);
        // Hum starts at 0.25, its last volume before opening, not at 0.5. The early Update is not
        // replayed.
        Assert.Equal(new[]
        {
            "play beep 1 once as 101", "play hum 0.25 loop as 102", "volume 102 0.75", "play beep 1 once as 103",
            "stop 102", "update", "closed",
        }, device.Calls);
    }

    [Fact]
    public void Let_go_unopened_it_opens_nothing()
    {
        int opened = 0;
        new LateAudio(() => { opened++; return new Device(); }).Dispose();
        Assert.Equal(0, opened);
    }
}
