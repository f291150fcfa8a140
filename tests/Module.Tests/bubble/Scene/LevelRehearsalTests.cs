using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Scene;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Bubble.Scene;

/// <summary>The level built aside, while the screen before it shows, must not reach into the running game.</summary>
public class LevelRehearsalTests
{
    [Fact]
    public void The_level_built_aside_leaves_no_listener_on_the_games_events()
    {
        var host = Playthrough.Start();
        var events = EventManager.RegisteredListeners;
        bool Heard() => events.HasListeners<BubblesCollectedEvent>() || events.HasListeners<CollectablesCollectedEvent>()
            || events.HasListeners<LeavesCollectedEvent>();
        Assert.False(Heard());

        BubbleOilScene.PrepareAhead(1);
        BubbleOilScene.FinishAhead();

        Assert.DoesNotContain(host.LogLines, line => line.Contains("rehearsal failed"));
        Assert.False(Heard());
    }
}
