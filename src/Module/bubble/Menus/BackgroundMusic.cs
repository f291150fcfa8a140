namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The bubble game's music, kept across scene loads. The next level's scene brings another copy: the
/// one already playing stays, so two loops never play over each other.</summary>
public sealed class BackgroundMusic : Component
{
    public static BackgroundMusic instance;
    public AudioSource source;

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
    }
}
