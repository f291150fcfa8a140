using System.Collections.Concurrent;

namespace EcoArcade.Module.Bubbles.Art;

/// <summary>A named motion of a character: per part, keys of offset from rest, turn (degrees) and squash, made
/// into one clip per part. Parts a move leaves out stay at rest.</summary>
public sealed class CharacterMove
{
    readonly Dictionary<string, List<(float T, float X, float Y, float Turn, float Sx, float Sy)>> keys = new();
    // Made on first use by any runtime's thread (or made ahead on a worker); the first one made is the one kept.
    readonly ConcurrentDictionary<string, AnimationClip> clips = new();

    public string Name { get; }
    public bool Loop { get; }
    public float Length { get; private set; }

    public CharacterMove(string name, bool loop)
    {
        Name = name;
        Loop = loop;
    }

    public CharacterMove Key(string part, float time, float x = 0, float y = 0, float turn = 0, float sx = 1, float sy = 1)
    {
        if (!keys.TryGetValue(part, out var list)) keys[part] = list = new();
        list.Add((time, x, y, turn, sx, sy));
        Length = MathF.Max(Length, time);
        return this;
    }

    /// <summary>The clip that plays this move on a part, in absolute local values round its rest offset.</summary>
    public AnimationClip ClipFor(CharacterPart part) => clips.TryGetValue(part.Name, out var clip) ? clip : MakeClip(part);

    // Apart from the look-up: the curves' lambdas capture the part, and a capture is made on entry to its method.
    AnimationClip MakeClip(CharacterPart part)
    {
        var list = keys.TryGetValue(part.Name, out var k) ? k : new() { (0, 0, 0, 0, 1, 1) };
        var clip = new AnimationClip(Name + "/" + part.Name) { Loop = Loop }
            .Add(AnimatedProperty.LocalPositionX, new AnimationCurve(list.Select(q => (q.T, part.Offset.X + q.X)).ToArray()))
            .Add(AnimatedProperty.LocalPositionY, new AnimationCurve(list.Select(q => (q.T, part.Offset.Y + q.Y)).ToArray()))
            .Add(AnimatedProperty.LocalRotationZ, new AnimationCurve(list.Select(q => (q.T, q.Turn)).ToArray()))
            .Add(AnimatedProperty.LocalScaleX, new AnimationCurve(list.Select(q => (q.T, q.Sx)).ToArray()))
            .Add(AnimatedProperty.LocalScaleY, new AnimationCurve(list.Select(q => (q.T, q.Sy)).ToArray()));
        // Every part's clip lasts the whole move, so a looping move keeps its parts in step.
        if (clip.Length < Length) clip.Add(AnimatedProperty.LocalPositionZ, new AnimationCurve((0, 0), (Length, 0)));
        return clips.GetOrAdd(part.Name, clip);
    }
}
