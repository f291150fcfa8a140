using EcoArcade.Module.Bubbles.Scene;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Match3;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Snake;

namespace EcoArcade.Module;

/// <summary>Every scene of the module, registered once: its name, its builder, and what is made ahead of it. The one
/// place that knows every game, so the playthrough knows none.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(Runtime runtime) => Route.Install(runtime)
        .Add(SceneNames.Launcher, ReactTestScene.Build)
        // A host's launch goes to the information screen next, often on the next frame: its pictures are painted
        // with the launcher's, while the window opens.
        .Add(SceneNames.Info, InfoScene.Build, _ => InfoScene.PrepareAhead(), atOnce: true)
        .Add(SceneNames.Snake, SnukeScene.Build, _ => SnukeScene.PrepareAhead())
        .Add(SceneNames.MatchThree, GarbleScene.Build, _ => GarbleScene.PrepareAhead())
        .Add(SceneNames.Bubble, BubbleOilScene.Build, BubbleOilScene.PrepareAhead)
        .Add(SceneNames.Quiz, QuizScene.Build, _ => QuizScene.PrepareAhead())
        .ComesUpAs(SceneNames.Quiz, QuizScene.Arrival)
        .ReadsTextsAhead(QuizBook.ReadAhead)
        .Add(SceneNames.HandBack, BlankScene.Build);
}
