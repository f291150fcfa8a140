/*
 * Runs one bubble level from load to the end of its scene and reduces it to a BubbleLevelResult.
 * Play sets up a new Runtime with autoplay on, passes the level through StaticClass before loading
 * the scene, then steps fixed frames until another scene is active or 15 minutes of play have
 * passed. The result is read after the loop from the last live GameScreen.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;
using EcoArcade.Platform;
using EcoArcade.Platform.Events;

namespace EcoArcade.Benchmarks;

/// <summary>How one bubble level played by the built-in player ended.</summary>
public readonly record struct BubbleLevelResult(bool Won, bool AllOil, bool MissedDrop, int Score, int Stars, int ShotsLeftAtWin, int Shots, int Frames);

/// <summary>One bubble level, headless at a fixed 1/60 s, played by the built-in player until it hands over to the quiz.</summary>
public static class BubbleLevelRun
{
    public const float Frame = 1f / 60f;
    const int FrameLimit = 60 * 60 * 15;

    public static BubbleLevelResult Play(int level, int seed, List<long>? perFrame = null)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, Log = new Log(capture: false, echo: false) });
        ModuleOptions.SetAutoplay(runtime, true);
        EcoArcadeModule.Install(runtime);
        StaticClass.Level = level;
        StaticClass.Score = 0;
        StaticClass.Win = false;
        runtime.Scenes.Load("BubbleOil");
        runtime.Frame(Frame);
        GameScreen screen = null!;
        int shotsLeftAtWin = -1, frames;
        for (frames = 1; runtime.Scenes.ActiveScene == "BubbleOil" && frames < FrameLimit; frames++)
        {
            if (GameScreen.instance.IsLive()) screen = GameScreen.instance;
            // Sampled once, on the first check that finds the level won. With 30 bubbles and 11
            // left at that point it becomes 10, and the result reports 20 shots; a level never won
            // keeps -1, which counts as none left.
            if (shotsLeftAtWin < 0 && screen != null && screen.GameLogic.GameWon) shotsLeftAtWin = screen.PlayerBubbles.NumBubblesLeft - 1;
            // The list's own growth falls outside the two readings.
            long before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Frame(Frame);
            perFrame?.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var logic = screen!.GameLogic;
        var info = screen.levelInfo;
        int score = logic.GetScore();
        bool won = logic.GameWon && !logic.GameLost;
        int stars = (score >= info.Star1Score ? 1 : 0) + (score >= info.Star2Score ? 1 : 0) + (score >= info.Star3Score ? 1 : 0);
        return new BubbleLevelResult(won, won && screen.Collector.OilCollected == logic.ActiveOilBubble, logic.dropMiss, score, stars,
            Math.Max(0, shotsLeftAtWin), info.NumBubbles - Math.Max(0, shotsLeftAtWin), frames);
    }
}
