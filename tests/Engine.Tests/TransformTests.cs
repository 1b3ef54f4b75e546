/*
 * Checks how Transform combines position, rotation and scale through a parent chain, and the Euler
 * conversions in MathUtil that those checks rely on. The hierarchy tests create a GameHost first
 * and build their objects while it is alive; the Euler tests need no host. Expected values come
 * from quarter turns, so they can be worked out by hand, and AssertClose absorbs the rounding.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;

namespace Engine.Tests;

public class TransformTests
{
    [Fact]
    public void WorldPositionFollowsParentRotationAndScale()
    {
        using var host = new GameHost(new HeadlessBackend());
        var parent = new GameObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = MathUtil.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // The local point (0, 0, 1) is scaled to (0, 0, 2), turned by 90° about Y to (2, 0, 0) and
        // moved by the parent to (12, 0, 0).
        AssertClose(new Vector3(12, 0, 0), child.Position);
        // Changing the parent keeps the world placement: the parent's scale of 2 moves into the
        // child's local scale, and going back restores the local position (0, 0, 1).
        child.SetParent(null);
        AssertClose(new Vector3(12, 0, 0), child.Position);
        AssertClose(new Vector3(2, 2, 2), child.LocalScale);
        child.SetParent(parent);
        AssertClose(new Vector3(0, 0, 1), child.LocalPosition);
    }

    [Fact]
    public void CachedWorldValuesFollowEveryAncestorMove()
    {
        using var host = new GameHost(new HeadlessBackend());
        var root = new GameObject("r").Transform;
        var middle = new GameObject("m", root).Transform;
        var leaf = new GameObject("l", middle).Transform;
        leaf.LocalPosition = new Vector3(0, 0, 1);
        // Read everything once so the caches fill, then move each level in turn and read again.
        _ = leaf.Rotation;
        _ = leaf.WorldToLocal;
        root.LocalRotation = MathUtil.Euler(0, 90, 0);
        AssertClose(Vector3.UnitX, leaf.Forward);
        middle.LocalPosition = new Vector3(0, 5, 0);
        AssertClose(new Vector3(1, 5, 0), leaf.Position);
        // The point lies one unit along world +Z from the leaf. Undoing the root's quarter turn
        // takes +Z to -X.
        AssertClose(new Vector3(-1, 0, 0), leaf.InverseTransformPoint(new Vector3(1, 5, 1)));
        // Writing a world position must use the current ancestors too: the offset (3, 0, 0) from
        // the middle turns back into (0, 0, 3).
        leaf.Position = new Vector3(3, 5, 0);
        AssertClose(new Vector3(0, 0, 3), leaf.LocalPosition);
        // The -90° here cancels the root's +90°, so the leaf ends with no rotation in the world.
        middle.LocalRotation = MathUtil.Euler(0, -90, 0);
        AssertClose(Vector3.UnitZ, leaf.Forward);
        Assert.True(MathUtil.Angle(Quaternion.Identity, leaf.Rotation) < 0.05f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(80, 10, 20)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var e = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        // Rotations are compared, not angles, since different triples can describe the same
        // rotation.
        var q1 = MathUtil.Euler(x, y, z);
        var q2 = MathUtil.Euler(e);
        Assert.True(MathUtil.Angle(q1, q2) < 0.05f, $"{e}");
    }

    [Fact]
    public void EulerYTurnsForwardTowardPositiveX()
    {
        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, 90, 0)));
        AssertClose(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(90, 0, 0)));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
