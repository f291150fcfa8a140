/*
 * Plays one tween, or a timeline of them, by turning elapsed seconds into values written to a
 * transform, a graphic or a setter. A stand-alone record is driven by Advance, which counts down
 * the delay, lets Begin read the start value and has Apply show the progress of each loop. A
 * sequence moves a playhead instead and places its children by local time through SeekInSequence,
 * where DelayLeft plays no part. Both ways meet in Begin, which Started keeps to one run before
 * the first Apply. Reset readies the record for its next use.
 */
using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.UI;

namespace EcoArcade.Platform.Tweening;

/// <summary>One pooled tween record. Handles carry its version, so a recycled record ignores old handles.</summary>
internal sealed class TweenCore
{
    public int Version;
    public TweenKind Kind;
    public Transform? Transform;
    public Component? Graphic;
    public object? Target;
    /// <summary>
    /// The meaning depends on Kind: position, scale or angles in XYZ, an alpha or fill amount in X,
    /// a colour as RGBA, and for shakes the strength per axis in To.
    /// </summary>
    public Vector4 From, To;
    // The part of a relative move or turn already applied, so overlapping ones add up instead of overwriting.
    Vector3 applied;
    public float Duration, Delay, Elapsed, DelayLeft;
    public Ease Ease;
    /// <summary>
    /// Loops below 0 means endless. Whether CompletedLoops is odd or even decides the direction of
    /// a Yoyo.
    /// </summary>
    public int Loops = 1, CompletedLoops;
    public LoopType LoopType;
    public bool Started, Killed, Finished, Unscaled, IsChild;
    public int Vibrato;
    public Action? OnComplete, OnUpdate, Callback;
    public Action<float>? FloatSetter;
    public Func<Color>? ColorGetter;
    public Action<Color>? ColorSetter;
    // Lent on first use and given back with the record: few records carry a path or pieces, and a list kept by each
    // record that ever did would be made again for every record in turn.
    List<Vector3>? pathInput, pathPoints;
    List<float>? pathLengths;
    List<(TweenCore Child, float At)>? children;
    /// <summary>
    /// Shared by the records that have no pieces, so nothing may be added to it; Pieces rents a
    /// list to add to.
    /// </summary>
    static readonly List<(TweenCore Child, float At)> NoChildren = new(0);
    public List<Vector3> PathInput => pathInput ??= ScratchLists<Vector3>.Rent();
    List<Vector3> PathPoints => pathPoints ??= ScratchLists<Vector3>.Rent();
    List<float> PathLengths => pathLengths ??= ScratchLists<float>.Rent();
    public int PathResolution;
    /// <summary>A sequence's pieces, to add to; <see cref="Children"/> reads them.</summary>
    public List<(TweenCore Child, float At)> Pieces => children ??= ScratchLists<(TweenCore, float)>.Rent();
    public List<(TweenCore Child, float At)> Children => children ?? NoChildren;
    public Vector3 ShakePhase;
    /// <summary>
    /// SequenceTime counts up from 0 to the length on backward passes too, and MoveChildren mirrors
    /// it. LastAppendAt is the time at which Sequence.Join puts its piece.
    /// </summary>
    public float SequenceTime, LastAppendAt;
    // Where a piece stands on its sequence's timeline, and how far a nested sequence has been played.
    const int SeqBefore = 0, SeqRunning = 1, SeqAfter = 2;
    public int SeqState;
    float seqLocal;

    public void Reset()
    {
        // A handle compares this with the number it copied, so raising it cuts off the handles
        // given out before. PathResolution and ShakePhase are not touched here and carry over
        // until set again.
        Version++;
        Kind = default; Transform = null; Graphic = null; Target = null;
        From = To = default;
        applied = default;
        Duration = Delay = Elapsed = DelayLeft = 0;
        Ease = Ease.OutQuad; Loops = 1; CompletedLoops = 0; LoopType = LoopType.Restart;
        Started = Killed = Finished = Unscaled = IsChild = false;
        Vibrato = 10;
        OnComplete = OnUpdate = Callback = null;
        FloatSetter = null; ColorGetter = null; ColorSetter = null;
        GiveBack(ref pathInput);
        GiveBack(ref pathPoints);
        GiveBack(ref pathLengths);
        GiveBack(ref children);
        SequenceTime = LastAppendAt = 0;
        SeqState = SeqBefore;
        seqLocal = 0;
    }

    static void GiveBack<T>(ref List<T>? list)
    {
        if (list == null) return;
        ScratchLists<T>.Return(list);
        // Once returned, the list can be lent to another record, so this one must not keep hold of
        // it.
        list = null;
    }

    /// <summary>
    /// A record with neither object set is not gone, so a tween that only drives a setter is
    /// unaffected. Target is not looked at.
    /// </summary>
    internal bool TargetGone => (Transform != null && !Transform.GameObject.IsAlive) || (Graphic != null && !Graphic.IsAlive);

    /// <summary>Advances by dt; true once the tween has ended (finished, killed, or its target removed).</summary>
    public bool Advance(float dt)
    {
        if (Killed || Finished) return true;
        // Ends as a kill, so neither OnUpdate nor OnComplete runs for an object that no longer
        // exists.
        if (TargetGone) { Killed = true; return true; }
        if (!Started)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0) return false;
            // Time left over from the delay goes into the tween: with 0.01 s of delay left and a
            // dt of 0.03, it starts 0.02 s in.
            dt = -DelayLeft;
            Started = true;
            Begin();
        }
        if (Kind == TweenKind.Sequence) return AdvanceSequence(dt);
        Elapsed += dt;
        while (true)
        {
            // Elapsed is the time within the current loop. With Duration 1, going from 0.9 to 1.2
            // completes a loop below, leaves 0.2 and comes back here to show the next loop at 0.2.
            if (Duration > 0 && Elapsed < Duration)
            {
                Apply(CompletedLoops, Elapsed / Duration);
                OnUpdate?.Invoke();
                return false;
            }
            CompletedLoops++;
            if (Loops >= 0 && CompletedLoops >= Loops)
            {
                // Shows the exact end of the last loop, whatever the overshoot. For a Yoyo with an
                // even number of loops that is the start value.
                Apply(CompletedLoops - 1, 1f);
                OnUpdate?.Invoke();
                Callback?.Invoke();
                // Set before OnComplete, so a Kill made from that callback finds the tween ended
                // and returns.
                Finished = true;
                OnComplete?.Invoke();
                return true;
            }
            // Without a duration, subtracting it would never use up Elapsed and an endless tween
            // would spin here; one loop is counted per call instead.
            if (Duration <= 0) { Apply(0, 1f); return false; }
            Elapsed -= Duration;
        }
    }

    bool AdvanceSequence(float dt)
    {
        // Measured on each call, so pieces added since the last one count. It is infinite when a
        // child loops endlessly, and then the pass never ends.
        float length = SequenceLength();
        float left = dt;
        while (true)
        {
            bool forward = !(LoopType == LoopType.Yoyo && CompletedLoops % 2 == 1);
            float next = MathF.Min(length, SequenceTime + left);
            // What does not fit before the end of this pass is kept for the next. With length 1,
            // playhead 0.8 and dt 0.5, 0.2 is played now and 0.3 after the turn.
            left -= next - SequenceTime;
            MoveChildren(SequenceTime, next, length, forward);
            SequenceTime = next;
            if (SequenceTime < length || float.IsInfinity(length)) { OnUpdate?.Invoke(); return false; }
            CompletedLoops++;
            if (Loops >= 0 && CompletedLoops >= Loops)
            {
                OnUpdate?.Invoke();
                Finished = true;
                OnComplete?.Invoke();
                return true;
            }
            // An endless sequence of no length would loop here for ever, so it counts one loop per
            // call.
            if (length <= 0) { OnUpdate?.Invoke(); return false; }
            SequenceTime = 0;
            if (LoopType == LoopType.Restart) RewindChildren();
            else foreach (var (child, _) in Children) if (child.Kind == TweenKind.Callback) child.SeqState = SeqBefore;
            if (left <= 0) { OnUpdate?.Invoke(); return false; }
        }
    }

    /// <summary>Plays the children from one playhead position to another, stopping at every child's start and end
    /// on the way, so callbacks and completions fire in timeline order however long the frame was.</summary>
    void MoveChildren(float from, float to, float length, bool forward)
    {
        // A backward pass mirrors the playhead: with length 2, moving from 0.5 to 0.8 plays the
        // children from 1.5 down to 1.2.
        float a = forward ? from : length - from, b = forward ? to : length - to;
        while (true)
        {
            float stop = b;
            foreach (var (child, at) in Children)
            {
                // TotalLength already includes the delay, so e is the true end on the timeline.
                float s = at + child.Delay, e = at + child.TotalLength;
                if (forward)
                {
                    // The strict tests against a leave out the stop just made, so each round gets
                    // nearer to b. Going from 0 to 1 over a child that runs from 0.3 to 0.6 stops
                    // at 0.3, 0.6 and 1.
                    if (s > a && s < stop) stop = s;
                    if (e > a && e < stop) stop = e;
                }
                else
                {
                    if (s < a && s > stop) stop = s;
                    if (e < a && e > stop) stop = e;
                }
            }
            EvaluateChildren(stop, forward);
            if (stop == b) return;
            a = stop;
        }
    }

    void EvaluateChildren(float time, bool forward)
    {
        int n = Children.Count;
        for (int k = 0; k < n; k++)
        {
            // Going backward the order is reversed, so where two pieces write the same value the
            // earlier one has the last word.
            var (child, at) = Children[forward ? k : n - 1 - k];
            if (child.Killed) continue;
            if (child.TargetGone) { child.Killed = true; continue; }
            child.SeekInSequence(time - at - child.Delay, forward);
        }
    }

    /// <summary>Shows this child at its own local time (negative: not begun yet).</summary>
    void SeekInSequence(float local, bool forward)
    {
        // Unlike TotalLength this leaves out the delay, because the caller has already taken it
        // off the local time.
        float total = Kind == TweenKind.Sequence ? (Loops < 0 ? float.PositiveInfinity : SequenceLength() * Math.Max(1, Loops))
            : Kind == TweenKind.Callback || Kind == TweenKind.Interval ? 0
            : Loops < 0 ? float.PositiveInfinity : Duration * Loops;
        if (local < 0)
        {
            if (SeqState == SeqBefore) return;
            // The playhead went back over this child's start, so its start value is shown again.
            if (Started && Kind != TweenKind.Sequence) ApplyAt(0);
            SeqState = SeqBefore;
            return;
        }
        // The start value is read when the playhead first arrives, so it includes what earlier
        // pieces did. Later loops reuse it.
        if (!Started) { Started = true; Begin(); }
        if (Kind == TweenKind.Sequence)
        {
            // Nested sequences only play forward.
            if (forward && SeqState != SeqAfter)
            {
                if (SeqState == SeqBefore) { seqLocal = 0; SequenceTime = 0; CompletedLoops = 0; RewindChildren(); }
                // AdvanceSequence takes a step, not a position, so only the part not yet played is
                // passed on: local 0.4 after 0.3 gives 0.1.
                float step = MathF.Min(local, total) - seqLocal;
                seqLocal += step;
                // The second test ends it even if rounding left the summed steps just short.
                // Finished is cleared because SeqState alone marks the end here, and an outer loop
                // may play it again.
                if (AdvanceSequence(step) || local >= total) { SeqState = SeqAfter; Finished = false; }
                else SeqState = SeqRunning;
            }
            return;
        }
        if (local >= total)
        {
            // Later seeks beyond the end stop here, so completion fires once per crossing and not
            // on each update.
            if (SeqState == SeqAfter) return;
            SeqState = SeqAfter;
            // A tween with no duration must still show its end value; only callbacks and intervals
            // have nothing to show.
            if (total > 0 || Kind != TweenKind.Callback && Kind != TweenKind.Interval) ApplyAt(total);
            OnUpdate?.Invoke();
            if (!forward) return;
            Callback?.Invoke();
            OnComplete?.Invoke();
            return;
        }
        SeqState = SeqRunning;
        ApplyAt(local);
        OnUpdate?.Invoke();
    }

    /// <summary>Value at a time within this tween's own loops.</summary>
    void ApplyAt(float time)
    {
        if (Duration <= 0) { Apply(0, 1f); return; }
        int loop = (int)(time / Duration);
        // At the very end the division gives a loop past the last one: Duration 0.5 and Loops 3 at
        // 1.5 gives 3, which would show a start value. At 1.2 it gives loop 2, progress 0.4.
        if (Loops >= 0 && loop >= Loops) { Apply(Loops - 1, 1f); return; }
        Apply(loop, time / Duration - loop);
    }

    /// <summary>A restarted loop puts every child back to its start, latest first, so the earliest start wins.</summary>
    void RewindChildren()
    {
        for (int k = Children.Count - 1; k >= 0; k--)
        {
            var child = Children[k].Child;
            if (child.SeqState != SeqBefore && child.Started && child.Kind != TweenKind.Sequence && !child.Killed) child.ApplyAt(0);
            child.SeqState = SeqBefore;
            // A nested sequence has no value of its own, so its playhead and its children are put
            // back instead.
            if (child.Kind == TweenKind.Sequence) { child.SequenceTime = 0; child.CompletedLoops = 0; child.RewindChildren(); }
        }
    }

    public float SequenceLength()
    {
        float l = 0;
        // The latest end counts, not the sum, as pieces may overlap. No pieces gives 0.
        foreach (var (child, at) in Children) l = MathF.Max(l, at + child.TotalLength);
        return l;
    }

    /// <summary>
    /// The delay is counted once, not per loop: a delay of 0.5 and two loops of 1 give 2.5.
    /// </summary>
    public float TotalLength => Kind == TweenKind.Sequence
        ? Delay + (Loops < 0 ? float.PositiveInfinity : SequenceLength() * Math.Max(1, Loops))
        : Delay + (Loops < 0 ? float.PositiveInfinity : Duration * Math.Max(1, Loops));

    void Begin()
    {
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.Move: From = new Vector4(t!.Position, 0); break;
            case TweenKind.LocalMove: From = new Vector4(t!.LocalPosition, 0); break;
            case TweenKind.MoveBy or TweenKind.RotateBy: applied = Vector3.Zero; break;
            case TweenKind.RotateTo:
                var now = t!.LocalEulerAngles;
                From = new Vector4(now, 0);
                // The target is rewritten as start plus shortest turn, so it may leave the 0 to
                // 360 range: from 350 to 10 becomes 350 to 370, a turn of 20 and not of -340.
                To = new Vector4(now + ShortestTurn(now, Xyz(To)), 0);
                break;
            case TweenKind.Scale: From = new Vector4(t!.LocalScale, 0); break;
            case TweenKind.ShakeScale: From = new Vector4(t!.LocalScale, 0); break;
            case TweenKind.ShakePosition: From = new Vector4(t!.LocalPosition, 0); break;
            case TweenKind.Path: BuildPath(); break;
            case TweenKind.FadeSprite: From.X = ((SpriteRenderer)Graphic!).Color.A; break;
            case TweenKind.FadeUI: From.X = ((UIElement)Graphic!).Color.A; break;
            case TweenKind.FadeText: From.X = ((UIText)Graphic!).Alpha; break;
            case TweenKind.FadeGroup: From.X = ((UIGroup)Graphic!).Alpha; break;
            case TweenKind.FadeWorldText:
                var w = (WorldText)Graphic!;
                // The outline keeps its share of the text's opacity, so it never outlasts the letters.
                // From letters that are not shown, the outline's own alpha is its share of full opacity.
                From.X = w.Color.A;
                float share = From.X > 0 ? w.OutlineColor.A / From.X : w.OutlineColor.A;
                From.Y = share * From.X;
                // With letters at 0.5 and outline at 0.25 the share is 0.5, so fading to 1 takes
                // the outline to 0.5. An outline stronger than its letters gives a share above 1,
                // hence the cap.
                To.Y = Math.Min(1f, share * To.X);
                break;
            case TweenKind.Fill: From.X = ((UIImage)Graphic!).FillAmount; break;
            case TweenKind.Color:
                var c = ColorGetter!();
                From = new Vector4(c.R, c.G, c.B, c.A);
                break;
        }
    }

    /// <summary>Shows progress <paramref name="raw"/> (0 to 1) of loop number <paramref name="loop"/>.</summary>
    void Apply(int loop, float raw)
    {
        // Odd Yoyo loops run the time backward before easing, so they retrace the same curve: loop
        // 1 at 0.25 shows what loop 0 showed at 0.75.
        float time = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - raw : raw;
        float p = Easing.Evaluate(Ease, time);
        var v = From + (To - From) * p;
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.Move: t!.Position = Xyz(v); break;
            case TweenKind.LocalMove: t!.LocalPosition = Xyz(v); break;
            case TweenKind.MoveBy: t!.LocalPosition += Step(v); break;
            case TweenKind.RotateTo: t!.LocalEulerAngles = Xyz(v); break;
            case TweenKind.RotateBy: t!.LocalRotation *= EulerMath.FromEuler(Step(v)); break;
            case TweenKind.Scale: t!.LocalScale = Xyz(v); break;
            // Shakes use the raw progress, so neither the ease nor Yoyo changes them and each loop
            // ends at From.
            case TweenKind.ShakeScale: t!.LocalScale = Xyz(From) + ShakeOffset(raw); break;
            case TweenKind.ShakePosition: t!.LocalPosition = Xyz(From) + ShakeOffset(raw); break;
            case TweenKind.Path: t!.Position = PathAt(p); break;
            case TweenKind.FadeSprite:
                var sr = (SpriteRenderer)Graphic!; sr.Color = sr.Color.WithAlpha(v.X); break;
            case TweenKind.FadeUI:
                var ui = (UIElement)Graphic!; ui.Color = ui.Color.WithAlpha(v.X); break;
            case TweenKind.FadeText: ((UIText)Graphic!).Alpha = v.X; break;
            case TweenKind.FadeGroup: ((UIGroup)Graphic!).Alpha = v.X; break;
            case TweenKind.FadeWorldText:
                var wt = (WorldText)Graphic!;
                wt.Color = wt.Color.WithAlpha(v.X);
                wt.OutlineColor = wt.OutlineColor.WithAlpha(v.Y);
                break;
            case TweenKind.Fill: ((UIImage)Graphic!).FillAmount = v.X; break;
            case TweenKind.Color: ColorSetter!(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenKind.Float: FloatSetter!(v.X); break;
        }
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>What a relative tween adds this update: its offset so far (From is zero) minus what it already added.</summary>
    Vector3 Step(Vector4 offset)
    {
        var step = Xyz(offset) - applied;
        // Remembered for the next call, so call this once per update. With To.X at 10, progress
        // 0.2 then 0.5 adds 2 and then 3; going back to 0 takes off what was added.
        applied = Xyz(offset);
        return step;
    }

    /// <summary>Per axis, the turn of at most half a circle that brings one angle to the other.</summary>
    static Vector3 ShortestTurn(Vector3 from, Vector3 to)
    {
        static float Axis(float a, float b)
        {
            // The remainder keeps its sign and lies between -360 and 360, so one correction is
            // enough: 350 to 10 gives -340, then 20.
            float d = (b - a) % 360f;
            if (d > 180f) d -= 360f;
            else if (d < -180f) d += 360f;
            return d;
        }
        return new Vector3(Axis(from.X, to.X), Axis(from.Y, to.Y), Axis(from.Z, to.Z));
    }

    /// <summary>Back and forth around the start, dying away, back at the start when done.</summary>
    Vector3 ShakeOffset(float t)
    {
        if (t >= 1f) return Vector3.Zero;
        float decay = 1f - t;
        // Vibrato is the number of full swings on X over the whole shake; the factors below make Y
        // and Z drift out of step with it.
        float w = MathF.Tau * Vibrato * t;
        var s = Xyz(To);
        return new Vector3(s.X * MathF.Sin(w + ShakePhase.X), s.Y * MathF.Sin(w * 1.13f + ShakePhase.Y),
            s.Z * MathF.Sin(w * 0.87f + ShakePhase.Z)) * decay;
    }

    void BuildPath()
    {
        PathPoints.Clear();
        PathLengths.Clear();
        var pts = PathInput;
        // The current position becomes the first point. This changes the input list, so a second
        // run would add another start.
        pts.Insert(0, Transform!.Position);
        int res = Math.Max(1, PathResolution);
        PathPoints.EnsureCapacity((pts.Count - 1) * res + 1);
        PathLengths.EnsureCapacity((pts.Count - 1) * res + 1);
        for (int i = 0; i < pts.Count - 1; i++)
        {
            // The end points stand in for the neighbours missing before the first and after the
            // last segment.
            var p0 = pts[Math.Max(0, i - 1)]; var p1 = pts[i]; var p2 = pts[i + 1]; var p3 = pts[Math.Min(pts.Count - 1, i + 2)];
            for (int s = 0; s < res; s++) PathPoints.Add(CatmullRom(p0, p1, p2, p3, s / (float)res));
        }
        // The samples stop short of each segment's end, which the next segment supplies; only the
        // last point must be added. Three points at resolution 10 give 21 samples.
        PathPoints.Add(pts[^1]);
        float total = 0;
        PathLengths.Add(0);
        for (int i = 1; i < PathPoints.Count; i++)
        {
            total += Vector3.Distance(PathPoints[i - 1], PathPoints[i]);
            // Entry i is the distance along the path to sample i, so both lists must keep the same
            // length and order.
            PathLengths.Add(total);
        }
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    Vector3 PathAt(float p)
    {
        // Tests the field, not the property, which would rent a list just to find it empty.
        if (pathPoints is not { Count: > 0 }) return Transform!.Position;
        float total = PathLengths[^1];
        if (total <= 0 || p <= 0) return PathPoints[0];
        if (p >= 1) return PathPoints[^1];
        // Progress is measured by distance, so unevenly spaced points do not change the speed.
        // With lengths 0, 2 and 6, p 0.5 gives d 3, which lies a quarter of the way from sample 1
        // to sample 2.
        float d = total * p;
        int i = 1;
        while (i < PathLengths.Count - 1 && PathLengths[i] < d) i++;
        float seg = PathLengths[i] - PathLengths[i - 1];
        // Samples at the same place make a segment of length 0, which must not be divided by.
        float f = seg <= 0 ? 0 : (d - PathLengths[i - 1]) / seg;
        return Vector3.Lerp(PathPoints[i - 1], PathPoints[i], f);
    }
}
