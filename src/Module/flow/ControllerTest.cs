using System.Globalization;
using System.Text.Json;

namespace EcoArcade.Module.Flow;

/// <summary>
/// The launcher logic of <c>ReactTestScene</c> and <c>BlankScene</c>: accepts the host's launch text and, in the
/// hand-back scene, sends the score report.
/// </summary>
public sealed class ControllerTest : Component
{
    public const string LastStepMarker = "lastStep";

    // One handler for the whole process: a launcher made again and again still registers it once, and the
    // handler reaches nothing of a launcher that may be gone.
    static readonly Action<string> launchHandler = LoadScene;

    /// <summary>Set on the hand-back scene's launcher only. The marker outlives the report, so a launcher
    /// opened from the hand-back screen (its play-again button) would otherwise send the same report again.</summary>
    public bool sendsReport;

    /// <summary>What the start-up reported to the host, for the hand-back screen to show.</summary>
    public bool Reported { get; private set; }
    public int ReportedScore { get; private set; }
    public int ReportedQuizScore { get; private set; }

    protected override void Awake()
    {
        if (!Game.Host.IsRegistered(launchHandler)) Game.Host.Register(launchHandler);
        // The start-up runs here, before this frame's host texts are delivered: a launch text that arrives
        // together with the hand-back scene must not overwrite the marker before the report has gone.
        StartUp();
    }

    void StartUp()
    {
        StaticClass.Level = 1;
        StaticClass.isBubbleOil = false;
        StaticClass.Win = false;
        Game.Screen.Orientation = ScreenOrientation.Portrait;
        if (sendsReport && StaticClass.CrossSceneInformation == LastStepMarker)
        {
            StaticClass.Score -= StaticClass.QuizScore;
            ReportedScore = StaticClass.Score;
            ReportedQuizScore = StaticClass.QuizScore;
            Report("{\"Score\":\"" + Digits(StaticClass.Score) + "\",\"QuizScore\":\"" + Digits(StaticClass.QuizScore) + "\"}");
        }
        StaticClass.QuizScore = 0;
    }

    // A failed send is told and the start-up goes on: the bonus must still be cleared, or the next
    // playthrough's report would subtract it a second time.
    void Report(string report)
    {
        try
        {
            // The channel has told why; the report did not go, so it is not announced as sent.
            if (!Game.Host.Send(report)) return;
        }
        catch (Exception e)
        {
            Game.Log.Error("score report not sent: " + e.Message);
            return;
        }
        Game.Log.Debug("invio Punteggio " + Digits(StaticClass.Score));
        Game.Log.Debug(report);
        Reported = true;
    }

    // The host reads plain digits with an ASCII minus, whatever the machine's language.
    static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The launch handler. A launch is taken while a launcher is on screen, or while the information
    /// screen waits for a game that cannot load (the host's way out); during a playthrough it is ignored, so a
    /// game in progress is never cut short and no playthrough starts with the previous one's state.</summary>
    public static void LoadScene(string message)
    {
        // Not a launch: whoever runs the module acts on it.
        if (HostTexts.IsEnd(message)) return;
        // The text is judged first, so that a refusal names what is wrong with it.
        if (Read(message) is not { } launch) return;
        if (SceneNames.IsAroundGames(launch.game))
        {
            Game.Log.Warn($"launch text ignored: '{launch.game}' is a screen of the playthrough, not a game");
            return;
        }
        if (!CanLaunch())
        {
            Game.Log.Warn($"launch text ignored: the playthrough of '{StaticClass.CrossSceneInformation}' is under way");
            return;
        }
        // Said now: a host that closes its input right after the launch ends the run before the screen would tell.
        if (!Game.Scenes.IsRegistered(launch.game))
            Game.Log.Warn($"launch text names no game of this build ('{launch.game}'); the information screen waits for another launch");
        StaticClass.CrossSceneInformation = launch.game;
        ChooseLanguage(launch.language);
        Game.Scenes.Load(SceneNames.Info);
    }

    static jsonMessage Read(string message)
    {
        // A blank line is a host's slip, not a message: one short line, not the reader's long explanation.
        if (string.IsNullOrWhiteSpace(message))
        {
            Game.Log.Warn("launch text ignored: not a launch message (an empty line)");
            return null;
        }
        try { return JsonReader.FromJson<jsonMessage>(message); }
        // A game name that is no text (a lone surrogate) fails as the reader's own faults do.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Game.Log.Warn("launch text ignored: not a launch message (" + e.Message + ")");
            return null;
        }
    }

    static void ChooseLanguage(string code)
    {
        var before = Texts.Now;
        Texts.Choose(Game.Runtime, code, "launch text's \"language\"", Game.Log.Error);
        if (Texts.Now != before) Route.TextsChosen(Game.Runtime);
    }

    /// <summary>True for the scenes around a game, which a launch text may not name as its game.</summary>
    public static bool IsPlaythroughScreen(string name) => SceneNames.IsAroundGames(name);

    /// <summary>True while a launch would be taken: no playthrough is under way.</summary>
    public static bool CanLaunch()
    {
        // A launch just taken names a game, or the next launch replaces it: each text is judged on its own.
        if (Game.Scenes.PendingScene == SceneNames.Info) return !Game.Scenes.IsRegistered(StaticClass.CrossSceneInformation);
        if (Game.FindObjectOfType<ControllerTest>() != null) return true;
        return Game.FindObjectOfType<InfoManager>() != null && !Game.Scenes.IsRegistered(StaticClass.CrossSceneInformation);
    }

    public void LoadSceneTest(string scene)
    {
        StaticClass.CrossSceneInformation = scene;
        Game.Scenes.Load(SceneNames.Info);
    }

    public void reset() => Game.Scenes.Load(SceneNames.Launcher);
}
