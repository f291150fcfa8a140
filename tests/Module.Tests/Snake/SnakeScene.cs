using EcoArcade.Platform.Storage;
using EcoArcade.Module;
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

/// <summary>The snake scene in a headless runtime, loaded straight away.</summary>
public sealed class SnakeScene
{
    public HeadlessHost Host { get; }

    public SnakeScene(int seed = 1, bool autoplay = false, ISettingsStore settings = null)
    {
        ModuleOptions.Autoplay = autoplay;
        Host = new HeadlessHost(seed, settings);
        EcoArcadeModule.Install(Host.Runtime);
        Host.Runtime.Scenes.Load("Snuke");
        Host.RunFrames(1);
        ModuleOptions.Autoplay = false;
    }

    public GameManager Hub => GameManager.Instance;
    public PlayerController Snake => PlayerController.instance;
    public Runtime Runtime => Host.Runtime;

    /// <summary>Presses start and runs until the camera has arrived and play has begun.</summary>
    public void StartPlaying()
    {
        TitlePanel.instance.BtnStart();
        Host.RunUntil(() => Hub.gameState == GameState.Playing, 3, "play");
    }

    public void RunUntil(Func<bool> condition, float seconds, string what = null) => Host.RunUntil(condition, seconds, what);
}
