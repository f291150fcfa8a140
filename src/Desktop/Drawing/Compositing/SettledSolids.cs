using System.Numerics;
using System.Runtime.InteropServices;
using EcoArcade.Desktop.Drawing.Painters;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// Which opaque solids can be drawn once into a picture: those that, like the camera and the window, have not
/// changed for <see cref="SettleFrames"/> frames (a field and its meadow once the camera has stopped). A camera that
/// only turns about its line of sight still counts as held: the picture is then kept wide and shown turned. Call
/// <see cref="Begin"/>, <see cref="Note"/> for every opaque solid in sight, then <see cref="End"/>, once a frame.
/// </summary>
public sealed class SettledSolids
{
    public const int SettleFrames = 10;
    const int ForgetAfter = 60;

    struct Track
    {
        public int Hash, KeptHash;
        public long Since, Seen;
        public bool Kept;
    }

    // Tracks are held by value and room is made for a long snake from the start: a growing one allocates nothing.
    readonly Dictionary<MeshRenderer, Track> tracks = new(DrawList.Room);
    readonly List<MeshRenderer> gone = new(DrawList.Room);
    long frame, cameraSince, keptAt = long.MinValue / 2;
    int cameraHash, settledCount, keptSeen;
    bool cleared, rolled;
    Vector3 up, lastUp, keptUp, forward;

    public int KeptCount { get; private set; }

    /// <summary>The camera has turned about its line of sight while it otherwise held: what it may see is a circle.</summary>
    public bool Rolling => rolled;

    /// <summary>The picture covers the window however the camera turns about its line of sight.</summary>
    public bool Wide { get; private set; }

    /// <summary>Degrees the picture must turn on screen (clockwise) to follow the camera's turn since it was kept.</summary>
    public float Turn => up == keptUp ? 0
        : MathF.Atan2(Vector3.Dot(Vector3.Cross(keptUp, up), forward), Vector3.Dot(keptUp, up)) * 180 / MathF.PI;

    /// <summary>True for a solid the picture holds.</summary>
    public bool Holds(MeshRenderer r) => KeptCount > 0 && tracks.TryGetValue(r, out var t) && t.Kept;

    /// <param name="cleared">False when something was drawn before the solids: then no picture stands for them.</param>
    public void Begin(Camera camera, bool cleared)
    {
        frame++;
        this.cleared = cleared;
        var t = camera.Transform;
        var h = new HashCode();
        h.Add(t.Position);

        h.Add(camera.Orthographic);
        h.Add(camera.OrthographicSize);
        h.Add(camera.FieldOfView);
        h.Add(camera.PixelWidth);
        h.Add(camera.PixelHeight);
        int hash = h.ToHashCode();
        up = t.Up;
        // A turn about the line of sight leaves the line itself within rounding of where it was.
        var looks = t.Forward;
        if (hash != cameraHash || (looks - forward).LengthSquared() > 1e-10f)
        {
            forward = looks;
            cameraHash = hash;
            cameraSince = frame;
            rolled = false;
        }
        else if (up != lastUp) rolled = true;
        lastUp = up;
        settledCount = keptSeen = 0;
    }

    public void Note(MeshRenderer r)
    {
        var m = r.Transform.LocalToWorld;
        var h = new HashCode();
        h.Add(m.M11); h.Add(m.M12); h.Add(m.M13);
        h.Add(m.M21); h.Add(m.M22); h.Add(m.M23);
        h.Add(m.M31); h.Add(m.M32); h.Add(m.M33);
        h.Add(m.M41); h.Add(m.M42); h.Add(m.M43);
        h.Add(r.Color);
        h.Add(r.Mesh);
        h.Add(r.Unlit);
        int hash = h.ToHashCode();
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, r, out bool known);
        if (!known) (track.Hash, track.Since, track.Kept) = (hash, frame, false);
        else if (track.Hash != hash || track.Seen != frame - 1)
        {
            track.Hash = hash;
            track.Since = frame;
        }
        track.Seen = frame;
        if (Settled(track)) settledCount++;
        if (track.Kept && track.KeptHash == hash) keptSeen++;
    }

    bool Settled(in Track t) => frame - t.Since >= SettleFrames && frame - cameraSince >= SettleFrames;

    /// <summary>True when the picture must be drawn anew from the solids <see cref="Holds"/> now names.</summary>
    public bool End()
    {
        if (frame % ForgetAfter == 0) Sweep();
        bool valid = cleared && KeptCount > 0 && keptSeen == KeptCount && frame - cameraSince >= SettleFrames
            && (Wide || up == keptUp);
        // A picture still right is drawn anew only for more solids, and not more often than things settle.
        bool renew = cleared && settledCount > 0 && (!valid || (settledCount > KeptCount && frame - keptAt >= SettleFrames));
        if (renew)
        {
            foreach (var r in tracks.Keys)
            {
                ref var t = ref CollectionsMarshal.GetValueRefOrNullRef(tracks, r);
                t.Kept = t.Seen == frame && Settled(t);
                t.KeptHash = t.Hash;
            }
            KeptCount = settledCount;
            keptAt = frame;
            Wide = rolled;
            keptUp = up;
        }
        else if (!valid && KeptCount > 0)
        {
            foreach (var r in tracks.Keys) CollectionsMarshal.GetValueRefOrNullRef(tracks, r).Kept = false;
            KeptCount = 0;
        }
        return renew;
    }

    /// <summary>After a frame that broke off: the picture may hold half a drawing, so every solid settles anew.</summary>
    public void Lost()
    {
        tracks.Clear();
        KeptCount = 0;
    }

    void Sweep()
    {
        gone.Clear();
        foreach (var (r, t) in tracks)
            if (frame - t.Seen > ForgetAfter) gone.Add(r);
        foreach (var r in gone) tracks.Remove(r);
    }
}
