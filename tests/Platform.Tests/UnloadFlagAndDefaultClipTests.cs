/*
 * Checks that removal hooks can read whether a scene is unloading, and that ClipPlayer.Play
 * rewinds its default clip. Both tests build their objects in a registered scene and step a
 * HeadlessHost.
 */
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.Testing;

namespace EcoArcade.Platform.Tests;

public class UnloadFlagAndDefaultClipTests
{
    sealed class RemovalProbe : Component
    {
        /// <summary>
        /// Must be set when the component is added, because OnDestroy writes to it unchecked.
        /// </summary>
        public List<bool> Seen = null!;
        protected override void OnDestroy() => Seen.Add(Runtime.Scenes.IsUnloading);
    }

    [Fact]
    public void RemovalHooksCanTellASceneChangeFromARemovalInPlay()
    {
        var host = new HeadlessHost();
        var seen = new List<bool>();
        host.Runtime.Scenes.Register("A", () =>
        {
            new GameObject("a").AddComponent<RemovalProbe>(p => p.Seen = seen);
            new GameObject("b").AddComponent<RemovalProbe>(p => p.Seen = seen);
        });
        host.Runtime.Scenes.Register("B", () => { });
        host.Runtime.Scenes.Load("A");
        host.RunFrames(1);
        host.Runtime.Destroy(host.Runtime.Find("a"));
        host.RunFrames(1);
        host.Runtime.Scenes.Load("B");
        host.RunFrames(1);
        // The first entry comes from "a", destroyed in play; the second from "b", removed by
        // loading scene B.
        Assert.Equal(new[] { false, true }, seen);
        Assert.False(host.Runtime.Scenes.IsUnloading);
    }

    [Fact]
    public void PlayStartsTheDefaultClipAgainFromItsBeginning()
    {
        var host = new HeadlessHost();
        ClipPlayer player = null!;
        host.Runtime.Scenes.Register("A", () =>
        {
            var clip = new AnimationClip("pop").Add(AnimatedProperty.LocalScaleX, new AnimationCurve((0, 1), (0.5f, 2)));
            player = new GameObject("p").AddComponent<ClipPlayer>(c => c.DefaultClip = clip);
        });
        host.Runtime.Scenes.Load("A");
        host.RunFrames(1);
        player.Play();
        host.RunSeconds(0.6f);
        // The curve's last key is at 0.5 seconds, so at 0.6 its final value 2 is held.
        Assert.Equal(2, player.Transform.LocalScale.X, 3);
        player.Play();
        // No frame runs after Play, so Play itself has to write the first key's value.
        Assert.Equal(1, player.Transform.LocalScale.X, 3);
        Assert.True(player.IsPlaying);
    }
}
