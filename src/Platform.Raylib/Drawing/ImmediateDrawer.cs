/*
 * Builds quads on the CPU and feeds them to rlgl's current batch, coloured per quad or line, with
 * raylib's default texture. DrawParticles spans each quad with the camera's right and up vectors;
 * DrawLine makes a ribbon whose width, found by Side, is turned towards the eye. Both expect the
 * caller to have set up the 3D view.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;
using Raylib_cs;

namespace Marrowind.Platform.Raylib.Drawing;

// Particles and ropes: geometry that changes every frame, streamed through raylib's batch
// as camera-facing quads rather than kept as meshes.
internal static class ImmediateDrawer
{
    const int Quads = 0x0007;

    /// <summary>
    /// Returns the full particle count, including those skipped as invisible.
    /// </summary>
    public static int DrawParticles(ParticleEffect fx, Vector3 right, Vector3 up)
    {
        var ps = fx.Particles;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        for (int i = 0; i < ps.Length; i++)
        {
            ref readonly var p = ref ps[i];
            if (p.Color.W <= 0.004f || p.Size <= 0f) continue;
            // Draws the batch out first if four more vertices would not fit, so no quad is split
            // between batches.
            Rlgl.CheckRenderBatchLimit(4);
            float a = p.Rotation * MathUtil.Deg2Rad;
            float h = p.Size * 0.5f;
            // The two half-edges of the quad, turned by the rotation in degrees. At angle 0 and
            // size 2 they are right and up themselves, and the corners lie at plus and minus each.
            var d1 = (right * MathF.Cos(a) + up * MathF.Sin(a)) * h;
            var d2 = (up * MathF.Cos(a) - right * MathF.Sin(a)) * h;
            var c = ColorUtil.ToColor(p.Color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(p.Position - d1 - d2);
            Vertex(p.Position + d1 - d2);
            Vertex(p.Position + d1 + d2);
            Vertex(p.Position - d1 + d2);
        }
        Rlgl.End();
        return ps.Length;
    }

    /// <summary>
    /// Needs at least two positions, as points 0 and 1 are read before the loop.
    /// </summary>
    public static void DrawLine(LineRenderer line, Vector3 eye)
    {
        int n = line.PositionCount;
        var c = ColorUtil.ToColor(line.Color);
        float half = line.Width * 0.5f;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var prev = line.GetWorldPosition(0);
        var prevSide = Side(prev, line.GetWorldPosition(1) - prev, eye, half);
        for (int i = 1; i < n; i++)
        {
            var p = line.GetWorldPosition(i);
            // Joints use the direction through both neighbours so segments meet without gaps.
            var along = i + 1 < n ? line.GetWorldPosition(i + 1) - prev : p - prev;
            var side = Side(p, along, eye, half);
            Rlgl.CheckRenderBatchLimit(4);
            Vertex(prev - prevSide);
            Vertex(prev + prevSide);
            Vertex(p + side);
            Vertex(p - side);
            prev = p;
            // The next segment starts on the very edge this one ended on.
            prevSide = side;
        }
        Rlgl.End();
    }

    /// <summary>
    /// Half-width offset perpendicular to both the line and the view. For along (1,0,0), eye - at
    /// (0,0,5) and half 0.1 the cross product is (0,-5,0), giving (0,-0.1,0).
    /// </summary>
    static Vector3 Side(Vector3 at, Vector3 along, Vector3 eye, float half)
    {
        var s = Vector3.Cross(along, eye - at);
        float len = s.Length();
        // A zero-length segment, or one pointing straight at the eye, has no usable cross product;
        // the X axis stands in and avoids dividing by zero.
        return len < 1e-6f ? Vector3.UnitX * half : s * (half / len);
    }

    static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
