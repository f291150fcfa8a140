namespace EcoArcade.Module.Scenes;

/// <summary>Every scene of the module, by name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(EcoArcadeModule.FirstScene, PlaceholderTitleScene.Build);
        scenes.Register(GarbleScene.Name, GarbleScene.Build);
    }
}
