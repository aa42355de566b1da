/*
 * Checks the turning and parenting arithmetic of Transform against directions and points worked
 * out by hand. Each test builds an empty HeadlessHost before it makes a GameObject, then compares
 * results by distance, so tiny rounding errors pass. Forward is +Z when unturned, and a positive
 * yaw swings it towards +X.
 */
using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw right
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]   // pitch up
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void EulerDegreesTurnForwardTheExpectedWay(float x, float y, float z, float fx, float fy, float fz)
    {
        var host = new HeadlessHost();
        host.Build(_ => { });
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
        // The angles read back may be a different triple for the same turn, so the directions are
        // compared and not the numbers.
        var back = t.EulerAngles;
        var again = new GameObject("u").Transform;
        again.EulerAngles = back;
        Near(t.Forward, again.Forward);
    }

    [Fact]
    public void HierarchyConvertsPointsAndKeepsWorldPoseOnReparent()
    {
        var host = new HeadlessHost();
        host.Build(_ => { });
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // The local point (0, 0, 1) is scaled to (0, 0, 2), yawed to (2, 0, 0), then moved by 10
        // to x = 12.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        Near(new Vector3(1, 0, 0), parent.TransformDirection(Vector3.UnitZ));

        child.SetParent(null);
        Near(new Vector3(12, 0, 0), child.Position);
        // With no parent to supply the scale, the child must take the 2 on itself to keep its
        // world size.
        Near(new Vector3(2, 2, 2), child.LocalScale);
        child.SetParent(parent);
        Near(new Vector3(0, 0, 1), child.LocalPosition);
    }

    [Fact]
    public void LookAtRotateAroundAndRotate()
    {
        var host = new HeadlessHost();
        host.Build(_ => { });
        var t = new GameObject("t").Transform;
        t.LookAt(new Vector3(0, 0, -5));
        Near(new Vector3(0, 0, -1), t.Forward);

        t.Position = new Vector3(1, 0, 0);
        t.Rotation = Quaternion.Identity;
        // A quarter turn about Y carries +X to -Z, and it turns the facing as well as the
        // position.
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        Near(new Vector3(0, 0, -1), t.Position);
        Near(new Vector3(1, 0, 0), t.Forward);

        t.Rotate(new Vector3(0, -90, 0));
        Near(new Vector3(0, 0, 1), t.Forward);
    }
}
