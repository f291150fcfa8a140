using EcoArcade.Module.Flow;

namespace EcoArcade.Module;

/// <summary>The module's front door: what a host (the desktop, a test) calls to put the games into a runtime.</summary>
public static class EcoArcadeModule
{
    public const string FirstScene = SceneNames.Launcher;

    /// <summary>Registers the packaged texts and every scene, and starts reading what the scenes read ahead.</summary>
    public static void Install(Runtime runtime)
    {
        runtime.Resources.AddEmbedded(typeof(EcoArcadeModule).Assembly, "EcoArcade.Resources.");
        SceneCatalog.RegisterAll(runtime);
        ChooseLanguage(runtime);
        Route.TextsChosen(runtime);
    }

    static void ChooseLanguage(Runtime runtime)
    {
        Texts.Use(runtime, Texts.Default);
        Texts.Choose(runtime, runtime.Settings.GetString(Texts.SettingKey, ""), "stored setting '" + Texts.SettingKey + "'", runtime.Log.Error);
        Texts.Choose(runtime, ModuleOptions.LanguageOf(runtime), "--language", runtime.Log.Error);
    }

    /// <summary>True while no playthrough is under way (a launcher on screen, or the information screen waiting
    /// for a game the build does not have): only a launch text would move the module on.</summary>
    public static bool AwaitsLaunch(Runtime runtime)
    {
        runtime.MakeCurrent();
        return Flow.ControllerTest.CanLaunch();
    }

    /// <summary>True for the host's text that ends the run (<see cref="HostTexts.End"/>).</summary>
    public static bool IsEndText(string text) => HostTexts.IsEnd(text);

    /// <summary>Installs the module and asks for its first scene, which the next frame builds.</summary>
    public static void Start(Runtime runtime)
    {
        Install(runtime);
        runtime.Scenes.Load(FirstScene);
    }
}
