using EcoArcade.Module;
using EcoArcade.Module.Snake;
using EcoArcade.Module.Tests.Flow;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Tests.Snake;

/// <summary>The snake scene in a headless runtime, loaded straight away, with the cross-scene state reset.</summary>
public sealed class SnakeScene
{
    public HeadlessHost Host { get; }
    public int GameOvers { get; private set; }

    public SnakeScene(int seed = 1, bool autoplay = false, ISettingsStore settings = null)
    {
        Host = new HeadlessHost(seed, settings);
        ModuleOptions.SetAutoplay(Host.Runtime, autoplay);
        EcoArcadeModule.Install(Host.Runtime);
        Host.Runtime.Scenes.Load("Snuke");
        Host.RunFrames(1);
        ModuleOptions.SetAutoplay(Host.Runtime, false);
        Hub.GameOverEvent.Subscribe(() => GameOvers++);
    }

    public GameManager Hub => GameManager.Instance;
    public PlayerController Snake => PlayerController.instance;
    public Runtime Runtime => Host.Runtime;
    public Vector3 Head => Snake.headRB.Position;
    public int FixedSteps => (int)MathF.Round(Runtime.Time.FixedTime / Runtime.Time.FixedDeltaTime);

    /// <summary>Presses start and runs until the camera has arrived and play has begun.</summary>
    public void StartPlaying()
    {
        TitlePanel.instance.BtnStart();
        Host.RunUntil(() => Hub.gameState == GameState.Playing, 3, "play");
    }

    /// <summary>Play without the title: the snake steps from the next physics step on, on an empty field.</summary>
    public void PlayAtOnce()
    {
        Hub.gameState = GameState.Playing;
        Snake.Started = true;
    }

    public void RunUntil(Func<bool> condition, float seconds, string what = null) => Host.RunUntil(condition, seconds, what);

    /// <summary>Runs frame by frame until the head has taken one more step.</summary>
    public void RunSteps(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            var at = Head;
            RunUntil(() => Head != at, 2, "a step");
        }
    }

    public void RaiseFruitAte() => Hub.FruitAteEvent.Raise(500, new Vector3(1, 1, 9.25f));
}
