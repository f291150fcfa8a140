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
        var back = EulerMath.ToEuler(EulerMath.FromEuler(x, y, z));
        Assert.Equal(ex, back.X, 2);
        Assert.Equal(ey, back.Y, 2);
        Assert.Equal(ez, back.Z, 2);
    }

    [Fact]
    public void StraightUpOrDownStillNamesTheSameTurn()
    {
        foreach (var e in new[] { new Vector3(90, 30, 20), new Vector3(-90, 10, 40) })
        {
            var q = EulerMath.FromEuler(e);
            var again = EulerMath.FromEuler(EulerMath.ToEuler(q));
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

        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Transform.Position) < 1e-5f);
        Assert.Equal(90, child.Transform.EulerAngles.Y, 3);
        child.Transform.SetParent(null, worldPositionStays: true);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Transform.Position) < 1e-5f);
        Assert.Equal(new Vector3(2), child.Transform.LocalScale);
    }
}
