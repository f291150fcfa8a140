/*
 * Gathers the bubble, match-three, quiz and snake clips into one list, each paired with its kind.
 * Effects get their kind from a table keyed by clip name, while music gets its kind from the
 * separate array it stands in. The list is built once, when the class is initialised, and then
 * shared by its readers.
 */
using EcoArcade.Module.Bubbles.Sound;
using EcoArcade.Module.Match3;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Sound;

/// <summary>Every clip the module can play, with its kind.</summary>
public static class SoundCatalogue
{
    public static IReadOnlyList<(AudioClip Clip, SoundKind Kind)> All { get; } = Build();

    static (AudioClip, SoundKind)[] Build()
    {
        // Keys must equal the clip's Name exactly, case included; a renamed clip drops to Feedback
        // without an error.
        var kinds = new Dictionary<string, SoundKind>
        {
            ["Bomb"] = SoundKind.Reward, ["BombHorizontal"] = SoundKind.Reward, ["ColorBomb"] = SoundKind.Reward,
            ["Energy"] = SoundKind.Reward, ["OilCollect"] = SoundKind.Reward, ["StarProgressBar"] = SoundKind.Reward,
            ["ReachedGoal"] = SoundKind.Reward, ["LevelComplete"] = SoundKind.Reward, ["Win"] = SoundKind.Reward,
            ["BadCollect"] = SoundKind.Alarm, ["Lose"] = SoundKind.Alarm,
            ["garble-right"] = SoundKind.Reward, ["garble-area"] = SoundKind.Reward, ["garble-column"] = SoundKind.Reward,
            ["garble-row"] = SoundKind.Reward, ["garble-colour"] = SoundKind.Reward,
            ["quiz-right"] = SoundKind.Reward, ["quiz-wrong"] = SoundKind.Alarm,
            ["snake-start"] = SoundKind.Reward, ["snake-new-best"] = SoundKind.Reward,
            ["snake-spawn-bomb"] = SoundKind.Alarm, ["snake-hit"] = SoundKind.Alarm,
        };
        var music = new[] { BubbleMusic.Loop, GarbleMusic.Loop, SnakeSounds.Music, SnakeSounds.TitleMusic };
        var effects = BubbleSounds.All.Concat(GarbleSounds.Clips())
            .Concat(new[] { QuizSounds.Right, QuizSounds.Wrong, QuizSounds.Click })
            .Concat(new[] { SnakeSounds.Start, SnakeSounds.Eat, SnakeSounds.SpawnBomb, SnakeSounds.NewBest, SnakeSounds.Hit });
        // "snake-hit" is found and gives Alarm; a name not in the table gives Feedback. ToArray
        // runs the lazy queries here, so later reads repeat no lookups.
        return effects.Select(c => (c, kinds.GetValueOrDefault(c.Name, SoundKind.Feedback)))
            .Concat(music.Select(c => (c, SoundKind.Music))).ToArray();
    }
}
