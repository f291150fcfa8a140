using System.Collections;
using EcoArcade.Module;
using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;

namespace EcoArcade.Module.Tests.Flow;

/// <summary>A fresh module in a headless host: its runtime starts with a playthrough state of its own.</summary>
public static class Playthrough
{
    public const string TestGame = "TestGame";

    /// <summary>The module started and its launcher built; a stand-in game scene named <see cref="TestGame"/>
    /// sets the game score and goes to the quiz, as every game does.</summary>
    public static HeadlessHost Start(int seed = 1, int gameScore = 57, string language = null)
    {
        var host = new HeadlessHost(seed);
        ModuleOptions.SetLanguage(host.Runtime, language);
        EcoArcadeModule.Start(host.Runtime);
        SetGameScore(host, gameScore);
        host.RunFrames(1);
        return host;
    }

    public static void SetGameScore(HeadlessHost host, int gameScore)
        => host.Runtime.Scenes.Register(TestGame, () => new GameObject("Game").AddComponent<StandInGame>(g => g.score = gameScore));

    /// <summary>Only the playthrough's own scenes, as in a build that has none of the games yet.</summary>
    public static HeadlessHost StartWithoutGames()
    {
        var host = new HeadlessHost();
        host.Runtime.Resources.AddEmbedded(typeof(EcoArcadeModule).Assembly, "EcoArcade.Resources.");
        host.Runtime.Scenes.Register("ReactTestScene", ReactTestScene.Build);
        host.Runtime.Scenes.Register("InfoScene", InfoScene.Build);
        host.Runtime.Scenes.Register("Quiz", QuizScene.Build);
        host.Runtime.Scenes.Register("BlankScene", BlankScene.Build);
        host.Runtime.Scenes.Load("ReactTestScene");
        host.RunFrames(1);
        return host;
    }

    public static string Scene(this HeadlessHost host) => host.Runtime.Scenes.ActiveScene;

    /// <summary>Opens the quiz directly with a game score and a question index, and waits for its answers.</summary>
    public static QEAManager OpenQuiz(this HeadlessHost host, int gameScore, int? infoNum)
    {
        StaticClass.Score = gameScore;
        if (infoNum is { } n) host.Settings.SetInt("InfoNum", n);
        host.Runtime.Scenes.Load("Quiz");
        host.RunUntil(() => QEAManager.instance is { } q && q.IsAlive && q.answerPrefs?.Count > 0, 2, "answers shown");
        host.RunFrames(1);
        return QEAManager.instance;
    }

    public static Answerscore Answer(this QEAManager quiz, bool right)
        => quiz.answerPrefs.First(a => (a.ButtonScore == 10) == right);

    /// <summary>Taps the control where the player sees it.</summary>
    public static void TapOn(this HeadlessHost host, Component control)
    {
        var canvas = control.GameObject.GetComponentInParent<Canvas>();
        host.Tap(canvas.CanvasToScreen(canvas.CanvasPosition(control.Transform)));
    }
}

/// <summary>A game that plays for half a second, scores, and hands over to the quiz.</summary>
public sealed class StandInGame : Component
{
    public int score;

    protected override void Start() => StartCoroutine(Play());

    IEnumerator Play()
    {
        yield return Wait.Seconds(0.5f);
        StaticClass.Score = score;
        Game.Scenes.Load("Quiz");
    }
}
