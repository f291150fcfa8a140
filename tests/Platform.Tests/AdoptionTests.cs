/*
 * Covers building objects in a separate runtime, on another thread if need be, and then merging
 * them into the running game. The order is MakeAside, BuildAside, Adopt; until Adopt the game must
 * show no trace of the build. Probe, Marker and Heard stand for the kinds of things that have to
 * move across: components with timed work, a single shared value and event handlers. The other two
 * tests cover a refused adoption and a build that throws.
 */
using System.Collections;
using System.Numerics;
using EcoArcade.Platform.Events;
using EcoArcade.Platform.Testing;
using EcoArcade.Platform.Tweening;

namespace EcoArcade.Platform.Tests;

public class AdoptionTests
{
    /// <summary>
    /// Writes each life-cycle call into a shared list, so order and timing can be compared. Seen
    /// must be set in the AddComponent callback, because Awake already writes to it.
    /// </summary>
    sealed class Probe : Component
    {
        public List<string> Seen = null!;
        protected override void Awake() => Seen.Add("awake " + Name);
        protected override void Start() => Seen.Add("start " + Name);
        void Ring() => Seen.Add("call " + Name);
        public IEnumerator Later()
        {
            yield return Wait.Seconds(1);
            Seen.Add("routine " + Name);
        }
        /// <summary>
        /// Sets both kinds of delayed work for the same moment, one second on.
        /// </summary>
        public void Plan()
        {
            Invoke(nameof(Ring), 1);
            StartCoroutine(Later());
        }
    }

    sealed class Marker { }

    sealed class Heard : IMergedSlot
    {
        public readonly EventRegistry Registry = new();
        /// <summary>
        /// Called on the game's slot with the one built aside, so the game's own handlers stay and
        /// the others are added behind them.
        /// </summary>
        public void TakeFrom(object aside) => Registry.TakeFrom(((Heard)aside).Registry);
    }

    /// <summary>
    /// Join waits for the work, so the caller can read its results at once. An exception escaping
    /// the thread would end the process, so callers must catch it inside work.
    /// </summary>
    static void OnAnotherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void A_build_aside_is_taken_in_after_the_games_own_objects_and_wakes_and_keeps_time_only_there()
    {
        var host = new HeadlessHost();
        var game = host.Runtime;
        new GameObject("Kept");
        // Moves the game's clock to 5 s while the build aside begins at 0. Work due at 1 there
        // would fire at once if its times were not shifted on adoption.
        host.RunSeconds(5);
        var seen = new List<string>();
        game.Slot<Heard>().Registry.Register<string>(e => seen.Add("here " + e));
        var marker = new Marker();
        var aside = game.MakeAside();
        Exception? failed = null;
        OnAnotherThread(() => failed = Record.Exception(() => aside.BuildAside(_ =>
        {
            Game.Screen.Orientation = Rendering.ScreenOrientation.LandscapeLeft;
            var a = new GameObject("A").AddComponent<Probe>(p => p.Seen = seen);
            new GameObject("B", a.GameObject).AddComponent<Probe>(p => p.Seen = seen);
            a.Plan();
            Tweens.Move(a.Transform, new Vector3(10, 0, 0), 1);
            // Inside the build, Only, Game.Catalog and Game.Runtime refer to the aside runtime,
            // which is why the game's own values are still untouched below.
            Only<Marker>.Value = marker;
            Game.Catalog.Register("Made/Aside", new Prefab("Aside", _ => { }));
            Game.Runtime.Slot<Heard>().Registry.Register<string>(e => seen.Add("aside " + e));
        })));

        Assert.Null(failed);
        // From here to the adoption, each check looks for one kind of leak into the game: objects,
        // the shared value, the screen and component calls.
        Assert.Equal(new[] { "Kept" }, game.Objects.Select(o => o.Name));
        Assert.Null(Only<Marker>.Value);
        Assert.Equal(Rendering.ScreenOrientation.Portrait, game.Screen.Orientation);
        Assert.Empty(seen);

        Assert.True(game.Adopt(aside));
        Assert.Equal(new[] { "Kept", "A", "B" }, game.Objects.Select(o => o.Name));
        Assert.All(game.Objects, o => Assert.Same(game, o.Runtime));
        Assert.Equal(new[] { "awake A", "awake B" }, seen);
        Assert.Same(marker, Only<Marker>.Value);
        Assert.True(game.Catalog.HasPrefab("Made/Aside"));
        Assert.Equal(Rendering.ScreenOrientation.LandscapeLeft, game.Screen.Orientation);
        Assert.True(aside.IsEmpty);
        game.Slot<Heard>().Registry.Raise("event");
        // The first two entries are the awakes from the adoption.
        Assert.Equal(new[] { "here event", "aside event" }, seen.Skip(2));

        // Made at time 0 aside, the timed parts count from their adoption.
        seen.Clear();
        host.RunSeconds(0.5f);
        Assert.Equal(new[] { "start A", "start B" }, seen);
        // Half a second into a one-second move of 10 units is about 5; the margin allows for
        // easing and whole frames.
        Assert.InRange(game.Find("A")!.Transform.Position.X, 4, 6);
        host.RunSeconds(0.6f);
        // 1.1 s after adoption both delayed calls have come due, the coroutine ahead of the
        // invoked method.
        Assert.Equal(new[] { "start A", "start B", "routine A", "call A" }, seen);
        Assert.Equal(10, game.Find("A")!.Transform.Position.X);
        // The first adoption emptied the aside runtime, and a second attempt throws instead of
        // returning false.
        Assert.Throws<InvalidOperationException>(() => game.Adopt(aside));
    }

    [Fact]
    public void A_build_aside_for_a_screen_that_has_changed_since_is_not_taken_in()
    {
        var host = new HeadlessHost();
        var aside = host.Runtime.MakeAside();
        aside.BuildAside(_ => new GameObject("Aside"));
        // The build was laid out for the earlier size, so adoption must refuse it with false and
        // leave its objects out.
        host.Runtime.Screen.SetSize(800, 450);

        Assert.False(host.Runtime.Adopt(aside));
        Assert.DoesNotContain(host.Runtime.Objects, o => o.Name == "Aside");
        Assert.Same(host.Runtime, Runtime.Current);
    }

    [Fact]
    public void A_build_aside_that_fails_throws_its_fault_and_leaves_the_thread_with_its_own_runtime()
    {
        var host = new HeadlessHost();
        var aside = host.Runtime.MakeAside();
        var fault = Record.Exception(() => aside.BuildAside(_ =>
        {
            // Made before the throw, so the build stops with something already in it.
            new GameObject("Half");
            throw new InvalidOperationException("broken");
        }));

        Assert.Equal("broken", fault?.Message);
        Assert.Same(host.Runtime, Runtime.Current);
        // A new object lands in the thread's current runtime, which shows in practice that the
        // failed build gave the thread back.
        Assert.Same(host.Runtime, new GameObject("After").Runtime);
    }
}
