/*
 * Checks how angles become rotations and how a transform's world placement follows from its
 * parents. The angle tests go through EulerMath alone and need no host. The hierarchy tests create
 * a HeadlessHost before their first GameObject, then compare world values with hand-worked numbers
 * or with WorldOf, RotationOf and ScaleOf, which recompute them from local values up the parent
 * chain.
 */
namespace EcoArcade.Platform.Tests;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 1, 0, 0, 0, 1)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    // z, then x, then y: each row would come out elsewhere in another order.
    [InlineData(90, 90, 0, 0, 1, 0, 1, 0, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 90, 1, 0, 0, 0, 0, 1)]
    public void EulerAnglesTurnZThenXThenYLeftHanded(float ex, float ey, float ez, float vx, float vy, float vz, float wx, float wy, float wz)
    {
        // Row four by hand: no z turn, x by 90 takes +y to +z, then y by 90 takes +z to +x, giving
        // (1, 0, 0).
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), EulerMath.FromEuler(ex, ey, ez));
        Assert.True(Vector3.Distance(new Vector3(wx, wy, wz), turned) < 1e-5f, $"got {turned}");
    }

    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-45, 170, 5, 315, 170, 5)]
    [InlineData(30, -100, 250, 30, 260, 250)]
    [InlineData(89, 0, 0, 89, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(0, 360, -360, 0, 0, 0)]
    public void EulerAnglesReadBackAsTheyWereSet(float x, float y, float z, float ex, float ey, float ez)
    {
        // Angles come back in the range from 0 up to 360, so -45 reads as 315 and 360 as 0. Two
        // angle triples can describe one turn; the rows keep x between -90 and 90, where the
        // expected triple is the one returned.
        var back = EulerMath.ToEuler(EulerMath.FromEuler(x, y, z));
        Assert.Equal(ex, back.X, 2);
        Assert.Equal(ey, back.Y, 2);
        Assert.Equal(ez, back.Z, 2);
    }

    [Fact]
    public void StraightUpOrDownStillNamesTheSameTurn()
    {
        // With x at 90 or -90 the y and z turns share one axis, so the angles themselves may come
        // back different. Only the resulting rotation is compared.
        foreach (var e in new[] { new Vector3(90, 30, 20), new Vector3(-90, 10, 40) })
        {
            var q = EulerMath.FromEuler(e);
            var again = EulerMath.FromEuler(EulerMath.ToEuler(q));
            // A quaternion and its negation are the same turn, hence the absolute value; a dot
            // product near 1 means equal rotations.
            Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.99999f, $"{e} came back as {EulerMath.ToEuler(q)}");
        }
    }

    [Fact]
    public void ChildrenFollowTheirParentsTurnAndScale()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = new GameObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scaled by 2 the child's offset is (0, 0, 2), the 90 degree y turn makes it (2, 0, 0),
        // and the parent's position adds 1 on x.
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Transform.Position) < 1e-5f);
        Assert.Equal(90, child.Transform.EulerAngles.Y, 3);
        child.Transform.SetParent(null, worldPositionStays: true);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Transform.Position) < 1e-5f);
        // Having kept its world placement, the child now carries the former parent's scale as its
        // own.
        Assert.Equal(new Vector3(2), child.Transform.LocalScale);
    }

    // Read first so everything is kept, then changed above: what is read next must be what the parents give now.
    [Theory]
    [InlineData("grandparent moves")]
    [InlineData("parent turns")]
    [InlineData("parent turns by angles")]
    [InlineData("grandparent grows")]
    [InlineData("parent spins")]
    [InlineData("child changes parent")]
    [InlineData("parent placed in the world")]
    public void AWorldPlacementReadBeforeAChangeAboveFollowsIt(string change)
    {
        _ = new HeadlessHost();
        var chain = Chain();
        _ = (chain[2].Position, chain[2].Rotation, chain[2].LossyScale, chain[1].Position);
        switch (change)
        {
            case "grandparent moves": chain[0].LocalPosition += new Vector3(1, 2, 3); break;
            case "parent turns": chain[1].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f); break;
            case "parent turns by angles": chain[1].LocalEulerAngles = new Vector3(10, 20, 30); break;
            case "grandparent grows": chain[0].LocalScale = new Vector3(3, 1, 2); break;
            case "parent spins": chain[1].Rotate(Vector3.UnitZ, 45); break;
            case "child changes parent": chain[2].SetParent(chain[0], worldPositionStays: false); break;
            case "parent placed in the world": chain[1].Position = new Vector3(-4, 0, 1); break;
        }
        var leaf = chain[2];
        // These comparisons are exact, so the helpers must combine values in the same order as
        // Transform; a result rounded differently would fail. The parent is non-null in each case,
        // since the reparenting one moves the leaf under the top object.
        Assert.Equal(Vector3.Transform(leaf.LocalPosition, WorldOf(leaf.Parent!)), leaf.Position);
        Assert.Equal(WorldOf(leaf), leaf.LocalToWorld);
        Assert.Equal(RotationOf(leaf), leaf.Rotation);
        Assert.Equal(ScaleOf(leaf), leaf.LossyScale);
    }

    /// <summary>
    /// Vectors are rows here, so the local matrix stands left of the parent's. Quaternions multiply
    /// the other way round, parent first.
    /// </summary>
    static Matrix4x4 WorldOf(Transform t) => t.Parent == null ? t.LocalMatrix : t.LocalMatrix * WorldOf(t.Parent);
    static Quaternion RotationOf(Transform t) => t.Parent == null ? t.LocalRotation : Quaternion.Normalize(RotationOf(t.Parent) * t.LocalRotation);
    /// <summary>
    /// Scales multiply axis by axis and ignore turns: a top scale of (3, 1, 2) reaches the leaf
    /// unswapped even though the middle is turned 90 degrees.
    /// </summary>
    static Vector3 ScaleOf(Transform t) => t.Parent == null ? t.LocalScale : t.LocalScale * ScaleOf(t.Parent);

    /// <summary>
    /// Returns the transforms root first; the change cases rely on index 0 being the top, 1 the
    /// middle and 2 the leaf.
    /// </summary>
    static Transform[] Chain()
    {
        var top = new GameObject("top");
        top.Transform.Position = new Vector3(1, 0, 0);
        top.Transform.LocalScale = new Vector3(2);
        var middle = new GameObject("middle", top, new Vector3(0, 1, 0));
        middle.Transform.EulerAngles = new Vector3(0, 90, 0);
        var leaf = new GameObject("leaf", middle, new Vector3(0, 0, 1));
        return new[] { top.Transform, middle.Transform, leaf.Transform };
    }
}
