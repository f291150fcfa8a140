namespace EcoArcade.Module.Flow;

/// <summary>Shows the scene name that the playthrough carries, then goes there.</summary>
public sealed class Controller : Component
{
    public UIText text;

    protected override void Start()
    {
        if (text != null) text.Text = StaticClass.CrossSceneInformation ?? "";
        StartCoroutine(LoadGame(StaticClass.CrossSceneInformation));
    }

    public IEnumerator LoadGame(string game)
    {
        yield return Wait.Seconds(3f);
        Game.Scenes.Load(game);
    }
}
