/*
 * Checks the asset catalog, the controllable clock and the delivery of application events, each on
 * a fresh headless host. Catalog tests register templates and sprites by path, then look at the
 * returned values and the captured log lines. Clock and event tests move time by running frames or
 * by setting the clock, send focus and quit through the host, and read what components and
 * subscribers recorded.
 */
using EcoArcade.Platform.Content;

namespace EcoArcade.Platform.Tests;

public class CatalogClockAndAppEventsTests
{
    [Fact]
    public void TemplatesAndSpritesAreFoundByPath()
    {
        var host = new HeadlessHost();
        var catalog = host.Runtime.Catalog;
        var popup = new Prefab("PausePopup", _ => { });
        var coin = new Sprite("coin", new Vector2(64, 64), Array.Empty<SpriteLayer>());
        Assert.True(catalog.Register("Popups/PausePopup", popup));
        Assert.True(catalog.Register("Sprites/Coin", coin));
        Assert.Same(popup, catalog.Prefab("Popups/PausePopup"));
        Assert.Same(coin, catalog.Sprite("Sprites/Coin"));
        // One table per kind: a template's path is no sprite.
        Assert.False(catalog.HasSprite("Popups/PausePopup"));
        Assert.Empty(host.LogLines);
    }

    /// <summary>
    /// The second case differs from the registered path in letter case alone, so lookup is
    /// case-sensitive. A null path is logged as '' because string interpolation renders null as
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Popups/Missing")]
    [InlineData("popups/pausepopup")]
    [InlineData(null)]
    public void AnUnknownPathLogsOneLineNamingItAndGivesNull(string path)
    {
        var host = new HeadlessHost();
        host.Runtime.Catalog.Register("Popups/PausePopup", new Prefab("PausePopup", _ => { }));
        Assert.Null(host.Runtime.Catalog.Prefab(path));
        Assert.Equal($"no template is registered at '{path}'", Assert.Single(host.LogLines));
    }

    /// <summary>
    /// A refusal shows in three ways: Register returns false, one log line quotes the path, and the
    /// sprite cannot be found afterwards.
    /// </summary>
    [Theory]
    [InlineData("../settings.json")]
    [InlineData("/etc/passwd")]
    [InlineData("Popups//Pause")]
    [InlineData("C:\\Popups")]
    [InlineData("")]
    public void APathThatIsNotPlainNamesIsRefused(string path)
    {
        var host = new HeadlessHost();
        Assert.False(host.Runtime.Catalog.Register(path, new Sprite("s", Vector2.One, Array.Empty<SpriteLayer>())));
        Assert.Contains($"'{path}'", Assert.Single(host.LogLines));
        Assert.False(host.Runtime.Catalog.HasSprite(path));
    }

    /// <summary>
    /// Records the hooks it receives. Focus entries carry the clock's time, which lets a test see
    /// the moment at which the hook ran.
    /// </summary>
    sealed class LifeWatcher : Component
    {
        public readonly List<string> Seen = new();
        protected override void OnApplicationFocus(bool focused) => Seen.Add($"focus {focused} at {Game.Clock.UtcNow:HH:mm:ss}");
        protected override void OnApplicationQuit() => Seen.Add("quit");
    }

    [Fact]
    public void TheFakeClockAndTheApplicationEventsReachAComponent()
    {
        var host = new HeadlessHost();
        host.Clock.Set(new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        var watcher = new GameObject("Watcher").AddComponent<LifeWatcher>();
        var events = new List<string>();
        host.Runtime.Application.FocusChanged += f => events.Add("focus " + f);
        host.Runtime.Application.Quitting += () => events.Add("quit");

        // Running frames moves the clock too, from 12:00:00 to 12:00:01.
        host.RunSeconds(1f);
        host.SendFocus(false);
        // Focus is already lost, so this repeat reaches neither the component nor the subscriber.
        host.SendFocus(false);
        // The argument is in seconds: three hours take the clock from 12:00:01 to 15:00:01.
        host.Clock.Advance(3 * 3600);
        host.SendFocus(true);
        host.SendQuit();
        // A second quit is not delivered; both lists hold a single "quit".
        host.SendQuit();

        Assert.Equal(new[] { "focus False at 12:00:01", "focus True at 15:00:01", "quit" }, watcher.Seen);
        Assert.Equal(new[] { "focus False", "focus True", "quit" }, events);
        Assert.True(host.Runtime.Application.IsQuitting);
    }

    [Fact]
    public void TheFakeClockMovesWithFramesWithoutDriftAndShowsLocalTime()
    {
        var host = new HeadlessHost();
        var start = host.Clock.UtcNow;
        // At 60 frames a second, 3600 frames make one minute. The comparison is exact, so a
        // rounding error added up per frame would fail it.
        host.RunFrames(60 * 60);
        Assert.Equal(start.AddMinutes(1), host.Clock.UtcNow);
        host.Clock.SetLocalOffset(TimeSpan.FromHours(2));
        // A Local time is converted through the offset just set: 23:30 minus two hours is 21:30
        // UTC.
        host.Clock.Set(new DateTime(2025, 12, 31, 23, 30, 0, DateTimeKind.Local));
        // DateTime equality ignores Kind and compares the ticks, which is why Kind gets its own
        // check on Now.
        Assert.Equal(new DateTime(2025, 12, 31, 21, 30, 0), host.Clock.UtcNow);
        Assert.Equal(DateTimeKind.Local, host.Clock.Now.Kind);
        Assert.Equal(23, host.Clock.Now.Hour);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillHear()
    {
        var host = new HeadlessHost();
        // Added before the good watcher, so that in creation order the exception comes ahead of
        // the hook that must still run.
        new GameObject("Bad").AddComponent<FailingWatcher>();
        var good = new GameObject("Good").AddComponent<LifeWatcher>();
        host.SendQuit();
        Assert.Equal(new[] { "quit" }, good.Seen);
        Assert.Contains(host.LogLines, l => l.Contains("FailingWatcher") && l.Contains("boom"));
    }

    sealed class FailingWatcher : Component
    {
        protected override void OnApplicationQuit() => throw new InvalidOperationException("boom");
    }
}
