using EcoArcade.Desktop.App;
using EcoArcade.Desktop.Sound;
using EcoArcade.Platform;
using EcoArcade.Platform.Audio;

namespace EcoArcade.Desktop.Tests;

/// <summary>The sound device opened late: once, whoever asks first, and never waited for when nobody asked.</summary>
public class LateAudioTests
{
    static readonly AudioClip Beep = new("beep", 0.1f, rate => new float[rate / 10]);

    [Fact]
    public async Task A_sound_before_the_window_opens_the_device_there_and_then_and_only_once()
    {
        int opened = 0;
        using var audio = new LateAudio(() => { Interlocked.Increment(ref opened); return new RaylibAudio(new Log(echo: false)); });
        int voice = audio.Play(Beep, 0f, loop: false);
        audio.Stop(voice);
        var device = audio.Open();
        Assert.True(device.IsCompleted);
        Assert.Same(await device, await audio.Open());
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_device_opens_on_another_thread_and_a_later_sound_waits_for_it()
    {
        int openedOn = -1;
        using var audio = new LateAudio(() => { openedOn = Environment.CurrentManagedThreadId; return new RaylibAudio(new Log(echo: false)); });
        audio.Open();
        audio.SetVolume(audio.Play(Beep, 0f, loop: true), 0f);
        audio.Update();
        Assert.NotEqual(Environment.CurrentManagedThreadId, openedOn);
    }

    [Fact]
    public void Let_go_unopened_it_opens_nothing()
    {
        int opened = 0;
        new LateAudio(() => { opened++; return new RaylibAudio(new Log(echo: false)); }).Dispose();
        Assert.Equal(0, opened);
    }
}
