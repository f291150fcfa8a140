/*
 * Plays moves on the character rigs in a headless runtime and checks that a finished move gives
 * way to Idle with the parts back at their rig offsets, and that asking a rig for an unknown move
 * gives null.
 */
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Platform.Testing;

namespace EcoArcade.Module.Tests.Bubble.Art;

public class CharacterPuppetTests
{
    [Theory]
    [InlineData("Launcher", "Shooting")]
    [InlineData("Collector", "BadCollect")]
    public void A_move_that_ends_goes_back_to_rest_with_every_part_at_its_place(string who, string move)
    {
        var host = new HeadlessHost();
        var rig = who == "Launcher" ? LauncherArt.Rig : CollectorArt.Rig;
        CharacterPuppet puppet = null;
        // The puppet is assigned inside the scene's build callback, so it can be used only after
        // the scene has loaded.
        host.Runtime.Scenes.Register("T", () => puppet = rig.Build("C", null, 0));
        host.Runtime.Scenes.Load("T");
        host.RunFrames(2);
        puppet.Play(move);
        host.RunFrames(3);
        Assert.Equal(move, puppet.CurrentMove);
        host.RunSeconds(rig.Move(move).Length + 0.1f);
        Assert.Equal("Idle", puppet.CurrentMove);
        // Child i is compared with part i, so the puppet's children have to be in the order of the
        // rig's parts.
        for (int i = 0; i < rig.Parts.Count; i++)
        {
            var at = puppet.Transform.GetChild(i).LocalPosition;
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), rig.Parts[i].Offset) < 0.05f, rig.Parts[i].Name);
        }
    }

    [Fact]
    public void The_collector_runs_both_ways_and_an_unknown_move_changes_nothing()
    {
        Assert.NotNull(CollectorArt.Rig.Move("RunLeft"));
        Assert.NotNull(CollectorArt.Rig.Move("RunRight"));
        Assert.Null(CollectorArt.Rig.Move("Fly"));
    }
}
