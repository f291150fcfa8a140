/*
 * Tests Runtime.Rehearse, which runs a piece of building code against a separate runtime and
 * returns the exception it threw, or null. One test rehearses on a worker thread beside a live
 * game, the other on the game's own thread. Both then check that the game is still current and
 * unchanged.
 */
namespace EcoArcade.Platform.Tests;

public class RehearsalTests
{
    sealed class Probe : Component
    {
        /// <summary>
        /// Counts every lifecycle call on any Probe, so zero means that none of the rehearsed
        /// components was woken.
        /// </summary>
        public static int Woken;
        protected override void Awake() => Woken++;
        protected override void OnEnable() => Woken++;
        protected override void Start() => Woken++;
    }

    [Fact]
    public void ARehearsalOnAWorkerLeavesTheRunningGameAndWakesNothing()
    {
        // The first draw of an untouched game with the same seed, for comparison after the
        // rehearsal.
        int expectedDraw = new HeadlessHost(seed: 4).Runtime.Random.Range(0, 1000);
        var host = new HeadlessHost(seed: 4);
        var game = host.Runtime;
        host.Runtime.Scenes.Register("S", () => new GameObject("Main Camera").Tag = "MainCamera");
        host.Runtime.Scenes.Load("S");
        host.RunFrames(2);
        int objects = game.Objects.Count;
        Runtime seen = null!;
        Exception failed = null;
        var worker = new Thread(() => failed = Runtime.Rehearse(aside =>
        {
            seen = Game.Runtime;
            for (int i = 0; i < 3; i++) new GameObject("Built").AddComponent<Probe>();
            Game.Screen.Orientation = Rendering.ScreenOrientation.LandscapeLeft;
            // Would move the game's sequence on by one if the two runtimes shared a generator.
            Game.Random.Range(0, 1000);
        }, 800, 450));
        worker.Start();
        worker.Join();

        Assert.Null(failed);
        Assert.NotSame(game, seen);
        Assert.Equal(3, seen.Objects.Count);
        Assert.Same(game, Runtime.Current);
        Assert.Equal(objects, game.Objects.Count);
        Assert.Equal(0, Probe.Woken);
        Assert.Equal(Rendering.ScreenOrientation.Portrait, game.Screen.Orientation);
        Assert.Equal(expectedDraw, game.Random.Range(0, 1000));
        // Rehearsed components must not be woken by later frames of the game either.
        host.RunFrames(2);
        Assert.Equal(0, Probe.Woken);
    }

    [Fact]
    public void ARehearsalOnTheGamesOwnThreadHandsTheGameBackAndTellsAFault()
    {
        var host = new HeadlessHost();
        var failed = Runtime.Rehearse(_ => throw new InvalidOperationException("broken"), 0, 0);
        Assert.Equal("broken", failed?.Message);
        Assert.Same(host.Runtime, Runtime.Current);
        // A new object joins the current runtime, so this shows that the game was put back even
        // though the rehearsal threw.
        Assert.Same(host.Runtime, new GameObject("After").Runtime);
    }
}
