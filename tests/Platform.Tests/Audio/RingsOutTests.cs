/*
 * Checks which sounds are stopped when the scene holding their AudioSource is replaced. Scene A
 * starts a loop and a one-shot on one source, scene B is empty, and the headless host's audio
 * records the names of stopped clips in order.
 */
namespace EcoArcade.Platform.Tests.Audio;

public class RingsOutTests
{
    static AudioClip Clip(string name) => new(name, 1f, rate => new float[rate]);

    [Theory]
    [InlineData(false, new[] { "theme", "click" })]
    [InlineData(true, new[] { "theme" })]
    public void A_source_that_rings_out_lets_its_sounds_end_when_its_scene_goes_but_stops_its_loop(bool ringsOut, string[] stopped)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("A", () =>
        {
            var speaker = new GameObject("speaker").AddComponent<AudioSource>(s => { s.RingsOut = ringsOut; s.Clip = Clip("theme"); s.Loop = true; });
            speaker.Play();
            speaker.PlayOneShot(Clip("click"));
        });
        host.Runtime.Scenes.Register("B", () => { });
        host.Runtime.Scenes.Load("A");
        host.RunFrames(1);
        host.Runtime.Scenes.Load("B");
        host.RunFrames(1);

        // The loop has no end of its own, so it is stopped in both cases; only the one-shot
        // depends on RingsOut.
        Assert.Equal(stopped, host.Audio.Stopped);
    }
}
