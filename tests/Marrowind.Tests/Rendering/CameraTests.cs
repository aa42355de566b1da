/*
 * Checks the camera's coordinate conversions, its screen rectangle, and the choice and order of
 * active cameras. MakeCamera builds a camera in a headless host, and the projection tests send
 * world points to screen and viewport space and back, comparing the helpers with the
 * view-projection matrix. Perspective and orthographic cameras go through the same assertions. The
 * last test builds its own host, because it needs several cameras and changes their state as it
 * goes.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Sets both OrthographicSize and FieldOfView whatever the mode, so callers switch projection
    /// with one flag. The camera is created inside the Build callback and carried out through the
    /// captured variable.
    /// </summary>
    static Camera MakeCamera(bool ortho, ViewRect rect, Vector3 position, Vector3 euler)
    {
        var host = new HeadlessHost();
        Camera cam = null!;
        host.Build(_ =>
        {
            var go = new GameObject("cam");
            go.Transform.Position = position;
            go.Transform.EulerAngles = euler;
            cam = go.AddComponent<Camera>();
            cam.Orthographic = ortho;
            cam.OrthographicSize = 8f;
            cam.FieldOfView = 50f;
            cam.Rect = rect;
        });
        return cam;
    }

    /// <summary>
    /// Yields six cases, three views for each projection: the full screen, a rectangle that ends
    /// exactly at the top right corner (0.75 + 0.25 and 0.6 + 0.4 are both 1) while looking
    /// straight down, and an inner rectangle with a negative pitch and a large yaw.
    /// </summary>
    public static IEnumerable<object[]> Views()
    {
        foreach (var ortho in new[] { false, true })
        {
            yield return new object[] { ortho, 0f, 0f, 1f, 1f, 10f, 30f };
            yield return new object[] { ortho, 0.75f, 0.6f, 0.25f, 0.4f, 90f, 0f };
            yield return new object[] { ortho, 0.1f, 0.2f, 0.5f, 0.3f, -20f, 200f };
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void ProjectedPointsComeBackThroughRaysAndInverseProjection(bool ortho, float rx, float ry, float rw, float rh, float pitch, float yaw)
    {
        var cam = MakeCamera(ortho, new ViewRect(rx, ry, rw, rh), new Vector3(3, 4, -2), new Vector3(pitch, yaw, 0));
        var t = cam.Transform;
        // One point on the axis and two off it, at depths 5, 12 and 20, so mistakes in sideways
        // offset or in depth scaling can't hide at the centre.
        var targets = new[] { t.Position + t.Forward * 12f, t.Position + t.Forward * 20f + t.Right * 2f - t.Up * 1.5f, t.Position + t.Forward * 5f + t.Up };
        foreach (var world in targets)
        {
            var screen = cam.WorldToScreenPoint(world);
            var r = cam.PixelRect;
            Assert.InRange(screen.X, r.X, r.XMax);
            Assert.InRange(screen.Y, r.Y, r.YMax);

            var ray = cam.ScreenPointToRay(screen);
            Assert.Equal(1f, ray.Direction.Length(), 4);
            // With a unit direction this dot product is the distance along the ray to the point
            // nearest the target, so the next check measures only the sideways miss.
            float along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, $"ray misses {world} by {Vector3.Distance(ray.GetPoint(along), world)}");

            var vp = cam.ScreenToViewportPoint(screen);
            Assert.True(Vector3.Distance(cam.WorldToViewportPoint(world), vp) < 1e-4f);
            Assert.True(Vector3.Distance(cam.ViewportToWorldPoint(vp), world) < 1e-3f);
            Assert.True(Vector3.Distance(cam.ScreenToWorldPoint(screen), world) < 1e-3f);

            // The projection matrix puts the point at the same spot the helpers do.
            var clip = Vector4.Transform(new Vector4(world, 1f), cam.ViewProjectionMatrix);
            // Viewport coordinates run from 0 to 1 and clip coordinates from -1 to 1 after the
            // division by W, so 0.5 maps to 0 and 1 maps to 1.
            Assert.Equal(vp.X * 2f - 1f, clip.X / clip.W, 3);
            Assert.Equal(vp.Y * 2f - 1f, clip.Y / clip.W, 3);
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WorldAxesShowLeftHanded(bool ortho)
    {
        // Looking along +Z with +Y up, +X must land on the right of the picture.
        var cam = MakeCamera(ortho, ViewRect.Full, Vector3.Zero, Vector3.Zero);
        var right = cam.WorldToViewportPoint(new Vector3(1, 0, 10));
        var up = cam.WorldToViewportPoint(new Vector3(0, 1, 10));
        Assert.True(right.X > 0.5f);
        Assert.Equal(0.5f, right.Y, 4);
        Assert.True(up.Y > 0.5f);
        // The viewport Z is the depth in world units in front of the camera, not a normalised
        // value.
        Assert.Equal(10f, right.Z, 4);
        var centre = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Assert.True(Vector3.Distance(centre.Direction, Vector3.UnitZ) < 1e-5f);
    }

    [Fact]
    public void PixelRectIsBottomLeftOriginAndTheMinimapSquareSitsTopRight()
    {
        var cam = MakeCamera(true, ViewRect.Full, Vector3.Zero, new Vector3(90, 0, 0));
        float w = 1280, h = 720;
        // The minimap's square: right edge 0.015 H from the right, top edge 0.13 H below the top.
        var px = new ViewRect(0.825f * w - 0.015f * h, h - 0.175f * w - 0.13f * h, 0.175f * w, 0.175f * w);
        // On the 1280 by 720 screen this is a 224-pixel square at about (1045.2, 402.4), with its
        // right edge at 1269.2 and its top at 626.4. Setting PixelRect must update Rect to the
        // same area as fractions of the screen.
        cam.PixelRect = px;
        Assert.Equal(px.X / w, cam.Rect.X, 5);
        Assert.Equal(px.Y / h, cam.Rect.Y, 5);
        Assert.Equal(224, cam.PixelWidth);
        Assert.Equal(224, cam.PixelHeight);
        Assert.Equal(1f, cam.Aspect, 4);
        Assert.Equal(w - 0.015f * h, cam.PixelRect.XMax, 2);
        Assert.Equal(h - 0.13f * h, cam.PixelRect.YMax, 2);
        // Viewport (0.5, 0.5) is the square's centre on screen.
        var centre = cam.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 0f));
        Assert.Equal(px.X + px.Width / 2, centre.X, 2);
        Assert.Equal(px.Y + px.Height / 2, centre.Y, 2);

        // A rectangle that runs off the screen is cut at the edge: 0.8 + 0.5 would reach 1.3, so
        // width and height shrink to 0.2 and the origin stays.
        cam.Rect = new ViewRect(0.8f, 0.8f, 0.5f, 0.5f);
        Assert.Equal(0.8f, cam.Rect.X, 5);
        Assert.Equal(0.2f, cam.Rect.Width, 5);
        Assert.Equal(0.2f, cam.Rect.Height, 5);
    }

    [Fact]
    public void MainPrefersTheTaggedCameraAndAllEnabledFollowsDepth()
    {
        var host = new HeadlessHost();
        host.Build(_ =>
        {
            new GameObject("a").AddComponent<Camera>().Depth = 5;
            new GameObject("b").AddComponent<Camera>().Depth = -1;
            var main = new GameObject("main") { Tag = Camera.MainCameraTag };
            main.AddComponent<Camera>().Depth = 2;
        });
        // Ascending depth, -1, 2, 5, and not the order of creation.
        Assert.Equal(new[] { "b", "main", "a" }, Camera.AllEnabled.Select(c => c.Name));
        Assert.Equal("main", Camera.Main!.Name);

        host.Get("main").SetActive(false);
        // With no active tagged camera, Main falls back to the one of lowest depth, here b at -1.
        Assert.Equal("b", Camera.Main!.Name);
        // Raising the depth of b to 9 must move it behind a at 5, so the order has to follow
        // changes made after creation.
        host.Get("b").GetComponent<Camera>()!.Depth = 9;
        Assert.Equal(new[] { "a", "b" }, Camera.AllEnabled.Select(c => c.Name));
        // A disabled component and an inactive object both take a camera off the list; with none
        // left, Main is null and does not throw.
        host.Get("a").GetComponent<Camera>()!.Enabled = false;
        host.Get("b").SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllEnabled);
    }
}
