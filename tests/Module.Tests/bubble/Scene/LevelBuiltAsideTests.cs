/*
 * Checks that a level built ahead of time stays apart from the running game until it is adopted,
 * and then plays just as one built on loading. PrepareAhead starts the build, FinishAhead hands
 * over the result, and Adopt moves its objects into the game's runtime. The comparison test runs
 * two hosts with the same seed, one for each way of building, and compares their objects,
 * listeners, random numbers and score.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Scene;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Bubble.Scene;

/// <summary>The level built aside while the screen before it shows, then taken in as it starts.</summary>
public class LevelBuiltAsideTests
{
    /// <summary>
    /// Adds up the listeners of three level events: zero while no level is in the game, three once
    /// one has been taken in.
    /// </summary>
    static int Heard(EventRegistry registry) => registry.ListenerCount<BubblesCollectedEvent>()
        + registry.ListenerCount<CollectablesCollectedEvent>() + registry.ListenerCount<LeavesCollectedEvent>();

    [Fact]
    public void The_level_built_aside_touches_nothing_of_the_game_until_taken_in_and_leaves_nothing_behind()
    {
        var host = Playthrough.Start();
        var game = host.Runtime;
        var events = EventManager.RegisteredListeners;
        // Copied to a list, so that later changes to the game's objects can't alter the snapshot.
        var before = game.Objects.ToList();

        BubbleOilScene.PrepareAhead(1);
        var aside = BubbleOilScene.FinishAhead();

        // A worker touching the game's runtime fails its debug check, and the build with it.
        Assert.NotNull(aside);
        Assert.DoesNotContain(host.LogLines, line => line.Contains("failed"));
        Assert.Equal(before, game.Objects);
        Assert.Equal(0, Heard(events));
        Assert.Contains(aside.Objects, o => o.Name == "GameScreen");

        Assert.True(game.Adopt(aside));
        Assert.True(aside.IsEmpty);
        Assert.Equal(3, Heard(events));
        // Adopted objects must point to the game's runtime and no longer to the one they were
        // built in.
        Assert.All(game.Objects, o => Assert.Same(game, o.Runtime));
        Assert.NotNull(game.Catalog.Prefab(Bubbles.LevelScreen.GameScreen.OutOfBubblesPopupPath));
    }

    [Fact]
    public void A_level_prepared_for_a_screen_since_changed_is_built_as_it_starts()
    {
        var host = Level(builtAside: false, load: false);
        BubbleOilScene.PrepareAhead(2);
        // The level was prepared before this change of size, so it no longer fits the screen.
        // Loading must still give level 2, with one GameScreen and not a second from the earlier
        // build.
        host.Runtime.Screen.SetSize(480, 800);
        host.Runtime.Scenes.Load(BubbleOilScene.Name);
        host.RunFrames(2);

        Assert.Equal(2, Bubbles.LevelScreen.GameScreen.instance.LoadedLvl);
        Assert.Single(host.Runtime.Objects, o => o.Name == "GameScreen");
    }

    /// <summary>
    /// Both ways share the seed, options and level data, so any difference in play comes from how
    /// the level was built. With load false the scene is left for the test to load.
    /// </summary>
    static HeadlessHost Level(bool builtAside, bool load = true, string language = null)
    {
        var host = new HeadlessHost(5);
        ModuleOptions.SetAutoplay(host.Runtime, true);
        ModuleOptions.SetLanguage(host.Runtime, language);
        EcoArcadeModule.Install(host.Runtime);
        host.Runtime.Resources.Add("Levels/2", BubbleLevel.Json(2, 7, 6, "1122331", "O2.3.O", "1111111"));
        StaticClass.Level = 2;
        if (builtAside)
        {
            BubbleOilScene.PrepareAhead(2);
            var aside = BubbleOilScene.FinishAhead();
            // Loading the scene now adopts the finished build in place of making a new one.
            host.Runtime.Scenes.Register(BubbleOilScene.Name, () => Assert.True(Game.Runtime.Adopt(aside)));
        }
        if (load) host.Runtime.Scenes.Load(BubbleOilScene.Name);
        return host;
    }

    /// <summary>
    /// Turns each object into a line of name, active state, position and components, so two runs
    /// can be compared as plain text and a failure shows which object differs.
    /// </summary>
    static List<string> Scene(HeadlessHost host) => host.Runtime.Objects.Select(o =>
        $"{o.Name} {o.ActiveInHierarchy} {o.Transform.Position} {string.Join(",", o.Components.Select(Part))}").ToList();

    /// <summary>
    /// A disabled component is marked with a minus, and text components add what they show.
    /// </summary>
    static string Part(Component c) => c.GetType().Name + (c.Enabled ? "" : "-") + c switch
    {
        UIText t => " " + t.Text,
        WorldText t => " " + t.Text,
        _ => "",
    };

    [Theory]
    [InlineData(1, null)]
    [InlineData(900, null)]
    [InlineData(1, "en")]
    public void A_level_taken_in_plays_as_one_built_as_it_starts(int frames, string language)
    {
        var built = Level(builtAside: false, language: language);
        built.RunFrames(frames);
        // Taken before the second host starts, because the listeners and the GameScreen instance
        // are reached through statics that would then belong to the other run. The extra random
        // draw shows whether both runs used up the same amount of randomness.
        var expected = (Scene(built), Heard(EventManager.RegisteredListeners), built.Runtime.Random.Range(0, 1 << 30), Bubbles.LevelScreen.GameScreen.instance.GameLogic.GetScore());

        var adopted = Level(builtAside: true, language: language);
        adopted.RunFrames(frames);
        var actual = (Scene(adopted), Heard(EventManager.RegisteredListeners), adopted.Runtime.Random.Range(0, 1 << 30), Bubbles.LevelScreen.GameScreen.instance.GameLogic.GetScore());

        Assert.DoesNotContain(adopted.LogLines, line => line.Contains("failed"));
        Assert.Equal(expected.Item1, actual.Item1);
        Assert.Equal(expected.Item2, actual.Item2);
        Assert.Equal(expected.Item3, actual.Item3);
        Assert.Equal(expected.Item4, actual.Item4);
        // After 900 frames autoplay must have scored, or the test would only have compared two
        // idle levels.
        Assert.True(frames == 1 || expected.Item4 > 0);
    }
}
