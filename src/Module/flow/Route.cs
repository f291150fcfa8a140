namespace EcoArcade.Module.Flow;

/// <summary>
/// The playthrough, written once: launcher → information screen → the chosen game → quiz → (next bubble level |
/// hand-back). As a step starts, the route prepares the step that follows it; a step ends by asking what follows
/// itself, never by naming it.
/// </summary>
public sealed class Route
{
    public const int LastBubbleLevel = 14;
    /// <summary>A few frames into a step, so that its own first frame does not wait for what follows.</summary>
    public const float PrepareDelay = 0.2f;

    readonly Dictionary<string, (Action<int> Prepare, bool AtOnce)> preparations = new();
    readonly Dictionary<string, Arrival> arrivals = new();
    readonly List<Action<Runtime>> textReaders = new();
    bool installed;

    /// <summary>Registers every scene with the runtime's scene loader and has each step prepare its successor.</summary>
    public static Route Install(Runtime runtime)
    {
        var route = runtime.Slot<Route>();
        if (!route.installed) runtime.Scenes.SceneLoaded += route.StepStarted;
        route.installed = true;
        return route;
    }

    /// <summary>A scene of the route: its builder, and what is made ahead while the step before it shows (given the
    /// bubble level it will play). Most preparations wait a few frames; <paramref name="atOnce"/> ones run as the
    /// step before is built.</summary>
    public Route Add(string name, Action build, Action<int> prepare = null, bool atOnce = false)
    {
        Game.Scenes.Register(name, build);
        if (prepare != null) preparations[name] = (prepare, atOnce);
        return this;
    }

    /// <summary>How <paramref name="name"/> comes up under the card a game ends on.</summary>
    public Route ComesUpAs(string name, Arrival arrival)
    {
        arrivals[name] = arrival;
        return this;
    }

    /// <summary>Texts a scene reads ahead in the language in use; read again each time the language is chosen. A
    /// module installed again keeps one reading each.</summary>
    public Route ReadsTextsAhead(Action<Runtime> read)
    {
        if (!textReaders.Contains(read)) textReaders.Add(read);
        return this;
    }

    /// <summary>How <paramref name="scene"/> comes up under a game's ending card; null when it has no content to wait for.</summary>
    public static Arrival ArrivalOf(string scene)
        => scene != null && Game.Runtime.Slot<Route>().arrivals.TryGetValue(scene, out var arrival) ? arrival : null;

    /// <summary>The language is chosen (as the module is installed, or changed by a launch): what scenes read ahead is
    /// read again in it.</summary>
    public static void TextsChosen(Runtime runtime)
    {
        foreach (var read in runtime.Slot<Route>().textReaders) read(runtime);
    }

    /// <summary>Asks for the step that follows <paramref name="step"/>.</summary>
    public static bool LoadAfter(string step) => Game.Scenes.Load(After(step));

    /// <summary>A won bubble level whose oil was all caught leads, after its quiz, to the next level, up to the last.</summary>
    public static bool ChainGoesOn => StaticClass.Level + 1 <= LastBubbleLevel && StaticClass.isBubbleOil && StaticClass.Win;

    /// <summary>The step after <paramref name="scene"/> as the cross-scene state stands now.</summary>
    public static string After(string scene) => scene switch
    {
        SceneNames.Launcher or SceneNames.HandBack => SceneNames.Info,
        SceneNames.Info => StaticClass.CrossSceneInformation,
        SceneNames.Quiz => ChainGoesOn ? SceneNames.Bubble : SceneNames.HandBack,
        _ => SceneNames.IsGame(scene) ? SceneNames.Quiz : null,
    };

    void StepStarted(string scene)
    {
        var next = After(scene);
        if (next == null || !preparations.TryGetValue(next, out var preparation)) return;
        // The quiz raises the level as it leaves: the level after it is the next one.
        int level = StaticClass.Level + (scene == SceneNames.Quiz ? 1 : 0);
        if (preparation.AtOnce)
        {
            preparation.Prepare(level);
            return;
        }
        int load = Game.Scenes.LoadCount;
        Tweens.DelayedCall(PrepareDelay, () =>
        {
            if (Game.Scenes.LoadCount == load) preparation.Prepare(level);
        });
    }
}
