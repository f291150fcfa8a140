/*
 * Gives the SceneManager a builder for each scene under the name it is registered by. RegisterAll
 * passes the Build methods themselves rather than calling them, so no scene is made by this code.
 */
using EcoArcade.Module.Bubbles.Scene;
using EcoArcade.Module.Match3;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Flow;

/// <summary>Every scene of the module, by name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(EcoArcadeModule.FirstScene, ReactTestScene.Build);
        scenes.Register("InfoScene", InfoScene.Build);
        scenes.Register("Quiz", QuizScene.Build);
        scenes.Register("BlankScene", BlankScene.Build);
        scenes.Register(SnukeScene.Name, SnukeScene.Build);
        scenes.Register(GarbleScene.Name, GarbleScene.Build);
        scenes.Register(BubbleOilScene.Name, BubbleOilScene.Build);
    }
}
