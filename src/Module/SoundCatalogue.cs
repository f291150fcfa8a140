/*
 * Joins the clips of the games, the quiz and the interface into one fixed list, taking each clip's
 * kind from SoundLevels.KindOf.
 */
using EcoArcade.Module.Bubbles.Sound;
using EcoArcade.Module.Match3;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Snake;
using EcoArcade.Module.Sound;

namespace EcoArcade.Module;

/// <summary>Every clip the module can play, with its kind.</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// ToArray runs the chain once, in the static initializer, so later reads ask for no kinds
    /// again. Concat drops no duplicates: a clip named in two sources is listed twice.
    /// </summary>
    public static IReadOnlyList<(AudioClip Clip, SoundKind Kind)> All { get; } = BubbleSounds.All
        .Concat(GarbleSounds.Clips())
        .Concat(new[] { QuizSounds.Right, QuizSounds.Wrong, UiSounds.Click })
        .Concat(new[] { SnakeSounds.Start, SnakeSounds.Eat, SnakeSounds.SpawnBomb, SnakeSounds.NewBest, SnakeSounds.Hit })
        .Concat(new[] { BubbleMusic.Loop, GarbleMusic.Loop, SnakeSounds.Music, SnakeSounds.TitleMusic })
        .Select(c => (c, SoundLevels.KindOf(c))).ToArray();
}
