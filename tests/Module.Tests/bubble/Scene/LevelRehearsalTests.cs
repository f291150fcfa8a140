/*
 * Checks that a level built inside Runtime.Rehearse keeps its event listeners in a registry of its
 * own. The test holds on to the game's registry, builds a GameLogic in the rehearsal, then
 * compares the two registries and their listener counts.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Scene;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Bubble.Scene;

/// <summary>The level built aside, while the screen before it shows, must not reach into the running game.</summary>
public class LevelRehearsalTests
{
    [Fact]
    public void The_level_built_aside_registers_its_listeners_with_its_own_runtime_not_the_games()
    {
        var host = Playthrough.Start();
        var events = EventManager.RegisteredListeners;
        int Heard(EventRegistry registry) => registry.ListenerCount<BubblesCollectedEvent>()
            + registry.ListenerCount<CollectablesCollectedEvent>() + registry.ListenerCount<LeavesCollectedEvent>();

        BubbleOilScene.PrepareAhead(1);
        BubbleOilScene.FinishAhead();
        EventRegistry aside = null;
        int heardAside = 0;
        var failed = Runtime.Rehearse(_ =>
        {
            new GameObject("GameLogic").AddComponent<GameLogic>();
            // RegisteredListeners has to be read inside the callback, where it yields the
            // rehearsal's registry.
            aside = EventManager.RegisteredListeners;
            heardAside = Heard(aside);
        }, 450, 800);

        Assert.Null(failed);
        Assert.DoesNotContain(host.LogLines, line => line.Contains("rehearsal failed"));
        Assert.NotSame(events, aside);
        // A count of 3 aside proves that GameLogic did register; without it the 0 below would
        // prove nothing.
        Assert.Equal(3, heardAside);
        Assert.Equal(0, Heard(events));
    }
}
