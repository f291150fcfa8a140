using EcoArcade.Module.Bubbles.Model;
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
        // Counted, not asked: levels of earlier tests that were never unloaded may still be listening.
        int Heard() => events.ListenerCount<BubblesCollectedEvent>() + events.ListenerCount<CollectablesCollectedEvent>()
            + events.ListenerCount<LeavesCollectedEvent>();
        int before = Heard();

        BubbleOilScene.PrepareAhead(1);
        BubbleOilScene.FinishAhead();

        Assert.DoesNotContain(host.LogLines, line => line.Contains("rehearsal failed"));
        Assert.Equal(before, Heard());
    }
}
