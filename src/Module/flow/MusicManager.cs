namespace EcoArcade.Module.Flow;

/// <summary>A music control: its own source plays the scene's music and its own image shows whether it is on.
/// In the bubble game a screen control also holds the shots back for a moment, so its tap fires nothing.</summary>
public sealed class MusicManager : Component
{
    public const float ShotBlockSeconds = 1f;

    /// <summary>Index 0 music on, 1 music off.</summary>
    public Sprite[] MusicIcon = Array.Empty<Sprite>();

    public void OnOffMusic()
    {
        var source = GetComponent<AudioSource>();
        var image = GetComponent<UIImage>();
        if (source == null) return;
        bool turnOff = source.Volume == 1;
        if (image != null && MusicIcon.Length > 1) image.Sprite = MusicIcon[turnOff ? 1 : 0];
        source.Volume = turnOff ? 0 : 1;
    }

    public void DontShoot()
    {
        if (Game.FindObjectOfType<IShotBlock>() is { } rules) rules.cantShoot = true;
        Invoke(nameof(CanShoot), ShotBlockSeconds);
    }

    public void CanShoot()
    {
        if (Game.FindObjectOfType<IShotBlock>() is { } rules) rules.cantShoot = false;
    }
}
