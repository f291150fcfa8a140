namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The bubble game's music, kept across scene loads so that a chain of levels and their quizzes hears one
/// unbroken tune. The next level's scene brings another copy: the one already playing stays, so two loops never play
/// over each other. Any other scene ends the game, and the music with it.</summary>
public sealed class BackgroundMusic : Component
{
    public static BackgroundMusic instance { get => Only<BackgroundMusic>.Value; set => Only<BackgroundMusic>.Value = value; }
    public AudioSource source;
    /// <summary>The scenes of the game (scene data).</summary>
    public string[] GameScenes = Array.Empty<string>();

    protected override void Awake()
    {
        if (instance != null && instance.IsAlive && instance.GameObject.Runtime == GameObject.Runtime && instance != this)
        {
            GetComponent<AudioSource>()?.Stop();
            Game.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.KeepAcrossLoads = true;
        source ??= GetComponent<AudioSource>();
        if (source != null && StoredNumber.Has(SoundPlayer.MusicEnabledKey) && Game.Settings.GetInt(SoundPlayer.MusicEnabledKey) == 0) source.Mute = true;
        Runtime.Scenes.SceneLoaded += SceneLoaded;
    }

    void SceneLoaded(string scene)
    {
        if (Array.IndexOf(GameScenes, scene) >= 0) return;
        Runtime.Scenes.SceneLoaded -= SceneLoaded;
        Game.Destroy(GameObject);
    }

    protected override void OnDestroy() => Runtime.Scenes.SceneLoaded -= SceneLoaded;
}
