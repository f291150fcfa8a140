/*
 * Pairs an effect name with the clip SoundManager plays for it.
 */
namespace EcoArcade.Module.Snake;

public sealed record SoundEffect(SoundEffectName effectName, AudioClip effectAudio);
