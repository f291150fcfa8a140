/*
 * Plays the menu music as the source's clip and effects as one-shots over it, so stopping the
 * music leaves effects ringing. Awake loads both mute switches from PlayerSettings, and the
 * toggles write them back. The switches and the current music type sit in a runtime slot rather
 * than in the component, so the static properties work without an instance.
 */
namespace EcoArcade.Module.Snake;

/// <summary>The scene's music and named effects through one source, with the two stored switches.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager Instance { get => Only<SoundManager>.Value; set => Only<SoundManager>.Value = value; }
    sealed class Switches
    {
        public int Music, Effects;
        public PlayingMusicType Type;
    }

    static Switches State => Game.Runtime.Slot<Switches>();

    public static int isMusicMuted { get => State.Music; set => State.Music = value; }
    public static int isSoundEffectsMuted { get => State.Effects; set => State.Effects = value; }
    public static PlayingMusicType musicType { get => State.Type; set => State.Type = value; }

    public AudioClip[] MusicAudios = Array.Empty<AudioClip>();
    public SoundEffect[] soundEffectAudios = Array.Empty<SoundEffect>();
    public AudioSource audioSrc;
    public float startingVol;

    protected override void Awake()
    {
        // The first live manager stays; the throw keeps a duplicate from reaching the assignments
        // below.
        if (Instance.IsLive() && Instance != this)
        {
            Game.Destroy(GameObject);
            throw new InvalidOperationException("Duplicate Game Manager!!");
        }
        Instance = this;
        audioSrc = GetComponent<AudioSource>();
        // A MENU left over from an earlier manager would make PlayMenuMusic return while this new
        // source is silent.
        musicType = PlayingMusicType.NONE;
        isMusicMuted = PlayerSettings.GetMusicState();
        isSoundEffectsMuted = PlayerSettings.GetSoundEffectsState();
        startingVol = audioSrc.Volume;
    }

    public void PlayMenuMusic()
    {
        if (musicType == PlayingMusicType.MENU || MusicAudios.Length == 0 || isMusicMuted == 1) return;
        audioSrc.Clip = MusicAudios[0];
        audioSrc.Loop = true;
        audioSrc.Play();
        musicType = PlayingMusicType.MENU;
    }

    public void StopMusic()
    {
        musicType = PlayingMusicType.NONE;
        audioSrc.Stop();
    }

    public void ToggleMuteMusic()
    {
        if (isMusicMuted == 1)
        {
            // Cleared before the call, since PlayMenuMusic does nothing while the flag is 1.
            isMusicMuted = 0;
            PlayMenuMusic();
        }
        else
        {
            // Without this reset, unmuting later would find MENU still set and start nothing.
            musicType = PlayingMusicType.NONE;
            isMusicMuted = 1;
            audioSrc.Stop();
        }
        PlayerSettings.SetMusicState(isMusicMuted);
    }

    public void ToggleMuteSoundEffects(int value)
    {
        isSoundEffectsMuted = value;
        PlayerSettings.SetSoundEffectsState(value);
    }

    public void PlaySoundEffect(SoundEffectName effectName, float vol)
    {
        if (isSoundEffectsMuted == 1) return;
        foreach (var effect in soundEffectAudios)
        {
            if (effect.effectName != effectName) continue;
            // A volume of -1 means the source's volume as it was at Awake; other values are scaled
            // by its current volume. The first entry with the name wins, and an unknown name plays
            // nothing.
            if (vol == -1) audioSrc.PlayOneShotAtVolume(effect.effectAudio, startingVol);
            else audioSrc.PlayOneShot(effect.effectAudio, vol);
            return;
        }
    }
}
