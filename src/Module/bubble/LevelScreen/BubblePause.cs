using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Bubbles.LevelScreen;

/// <summary>The bubble level behind the pause: the shooter is held while paused and a moment after, so the tap on
/// continue fires nothing; leaving hands the level on as any other end does.</summary>
public sealed class BubblePause : Component, IPauseAdapter
{
    /// <summary>How long the bubble shooter stays still after continuing.</summary>
    public const float ShooterRestSeconds = 1f;

    public bool MayPause => true;

    public void Hold()
    {
        var shooter = Shooter.instance;
        if (shooter.IsLive())
        {
            shooter.OnPause = true;
            shooter.SetInputEnabled(false);
        }
        if (GameScreen.instance.IsLive()) GameScreen.instance.GameLogic.cantShoot = true;
    }

    public void Release()
    {
        if (Shooter.instance.IsLive()) Shooter.instance.SetInputEnabled(true);
        if (GameScreen.instance.IsLive()) GameScreen.instance.GameLogic.cantShoot = false;
        StartCoroutine(Restart());
    }

    public IEnumerator Restart()
    {
        yield return Wait.Seconds(ShooterRestSeconds);
        if (Shooter.instance.IsLive()) Shooter.instance.OnPause = false;
    }

    public void Leave()
    {
        Game.Time.TimeScale = 1;
        if (GameScreen.instance.IsLive()) GameScreen.instance.LeaveLevel();
        else LevelHandOver.Lost();
        Route.LoadAfter(SceneNames.Bubble);
    }
}
