using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>
/// Gives lives back one at a time, on the wall clock, so they also come back while the program is closed. The due
/// time of the next life is stored; on start and on coming back to the front every wait that has passed is paid
/// out. A clock set back never makes the wait longer than one full wait, and a damaged due time starts a new one.
/// </summary>
public sealed class CheckForFreeLives : Component
{
    /// <summary>
    /// Holds UTC ticks written as text.
    /// </summary>
    public const string NextLifeTimeKey = "next_life_time";

    public GameConfiguration GameConfig;
    public LivesSystem LivesSystem = new();
    public readonly Notification<TimeSpan, int> onCountdownUpdated = new();
    public readonly Notification<int> onCountdownFinished = new();
    public bool isRunningCountdown;
    public float accTime;
    public TimeSpan timeSpan;

    int Lives => LivesSystem.Lives(GameConfig);
    int WaitSeconds => Math.Max(0, GameConfig.TimeToNextLife);

    protected override void Awake()
    {
        // A first run starts with full lives; this must come before CheckLives, which reads the
        // count.
        if (!StoredNumber.Has(LivesSystem.LivesKey)) Game.Settings.SetInt(LivesSystem.LivesKey, GameConfig.MaxLives);
        CheckLives();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) CheckLives();
    }

    protected override void OnApplicationQuit()
    {
        // Quitting in the middle of a game screen costs a life.
        if (Game.Find("GameScreen") != null) RemoveLife();
    }

    public void CheckLives()
    {
        isRunningCountdown = false;
        int lives = Lives;
        if (lives >= GameConfig.MaxLives) return;
        // Lives short of the most with nothing due would never come back.
        if (!Game.Settings.HasKey(NextLifeTimeKey))
        {
            StartCountdown(WaitSeconds);
            return;
        }
        if (!TryReadDueTime(out var due))
        {
            Game.Log.Info($"stored setting '{NextLifeTimeKey}' is not a time; the wait for the next life starts again");
            StartCountdown(WaitSeconds);
            return;
        }
        var now = Game.Clock.UtcNow;
        if (due > now)
        {
            StartCountdown((int)Math.Min((long)(due - now).TotalSeconds, WaitSeconds));
            return;
        }
        long elapsed = (long)(now - due).TotalSeconds;
        long passed = WaitSeconds == 0 ? GameConfig.MaxLives : elapsed / WaitSeconds;
        long gained = lives + passed + 1;
        Game.Settings.SetInt(LivesSystem.LivesKey, (int)Math.Min(gained, GameConfig.MaxLives));
        if (gained >= GameConfig.MaxLives)
        {
            onCountdownFinished.Raise(Lives);
            return;
        }
        StartCountdown((int)(WaitSeconds - (elapsed - passed * WaitSeconds)));
    }

    static bool TryReadDueTime(out DateTime due)
    {
        due = default;
        // The range is checked because the DateTime constructor throws on ticks outside it.
        if (!long.TryParse(Game.Settings.GetString(NextLifeTimeKey, ""), out long ticks) || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        due = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }

    public void SetTimeToNextLife(int seconds)
        => Game.Settings.SetString(NextLifeTimeKey, Game.Clock.UtcNow.AddSeconds(Math.Max(0, seconds)).Ticks.ToString());

    /// <summary>
    /// Stores the due time, sets the remaining time and tells listeners at once, without waiting
    /// for the first second to pass.
    /// </summary>
    public void StartCountdown(int timeToNextLife)
    {
        int seconds = Math.Max(0, timeToNextLife);
        SetTimeToNextLife(seconds);
        timeSpan = TimeSpan.FromSeconds(seconds);
        isRunningCountdown = true;
        onCountdownUpdated.Raise(timeSpan, Lives);
    }

    public void StopCountdown()
    {
        isRunningCountdown = false;
        onCountdownFinished.Raise(Lives);
    }

    public void RemoveLife()
    {
        LivesSystem.RemoveLife(GameConfig);
        // A countdown already running goes on, so losing a second life does not lengthen the wait
        // for the first.
        if (Lives < GameConfig.MaxLives && !isRunningCountdown) StartCountdown(WaitSeconds);
    }

    public void AddLife()
    {
        LivesSystem.AddLife(GameConfig);
        if (Lives >= GameConfig.MaxLives) StopCountdown();
        else if (!isRunningCountdown) StartCountdown(WaitSeconds);
    }

    /// <summary>
    /// Calls the new listener straight away with the present state, so a display need not wait for
    /// the next change.
    /// </summary>
    public void Subscribe(Action<TimeSpan, int> update, Action<int> finish)
    {
        onCountdownUpdated.Subscribe(update);
        onCountdownFinished.Subscribe(finish);
        if (Lives < GameConfig.MaxLives) update(timeSpan, Lives);
        else finish(Lives);
    }

    public void Unsubscribe(Action<TimeSpan, int> update, Action<int> finish)
    {
        onCountdownUpdated.Unsubscribe(update);
        onCountdownFinished.Unsubscribe(finish);
    }

    /// <summary>Counts real seconds: lives come back by the wall clock, paused game or not.</summary>
    protected override void Update()
    {
        if (!isRunningCountdown) return;
        accTime += Game.Time.UnscaledDeltaTime;
        if (accTime < 1) return;
        accTime = 0;
        timeSpan -= TimeSpan.FromSeconds(1);
        SetTimeToNextLife((int)timeSpan.TotalSeconds);
        onCountdownUpdated.Raise(timeSpan, Lives);
        if ((int)timeSpan.TotalSeconds <= 0)
        {
            // The countdown must stop before the life is added: AddLife starts the next wait only
            // if none is running.
            StopCountdown();
            AddLife();
        }
    }
}
