using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The bubble scene's effects by name, each played by a player taken from a pool and given back once
/// the clip is over. Clips last real seconds, so a paused game still gets its players back.</summary>
public sealed class SoundSystem : Component, ISoundPlayer
{
    public const float ReturnMargin = 0.1f;

    public List<SoundCollection> Collections = new();
    public ObjectPool soundFxPool;
    public readonly Dictionary<string, AudioClip> nameToSound = new();
    readonly List<(GameObject player, float due)> playing = new();

    protected override void Awake()
    {
        foreach (var key in new[] { SoundPlayer.SoundEnabledKey, SoundPlayer.MusicEnabledKey })
            if (!Game.Settings.HasKey(key)) Game.Settings.SetInt(key, 1);
            else StoredNumber.Read(key, 1, 0, 1);
        foreach (var collection in Collections)
            foreach (var clip in collection.Sounds)
                if (clip != null) nameToSound[clip.Name] = clip;
    }

    protected override void Start() => soundFxPool?.Initialize();

    public void PlaySoundFx(string soundName)
    {
        if (soundName == null || !nameToSound.TryGetValue(soundName, out var clip))
        {
            Game.Log.Fault($"no sound named '{soundName}'");
            return;
        }
        if (StoredNumber.Read(SoundPlayer.SoundEnabledKey, 1) != 1 || soundFxPool == null) return;
        var player = soundFxPool.GetObject();
        var source = player.GetComponent<SoundFx>().source;
        source.Clip = clip;
        source.Play();
        playing.Add((player, Game.Time.UnscaledTime + clip.Length + ReturnMargin));
    }

    /// <summary>Players in use, not yet given back.</summary>
    public int PlayersInUse => playing.Count;

    protected override void Update()
    {
        float now = Game.Time.UnscaledTime;
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].due > now) continue;
            soundFxPool.ReturnObject(playing[i].player);
            playing.RemoveAt(i);
        }
    }
}
