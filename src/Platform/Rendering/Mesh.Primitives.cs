/*
 * Builds each shape by filling a fresh MeshBuilder, sized up front from the face count, with quads
 * and triangles and turning it into a named mesh. The tint is set on the builder before the first
 * face, and each face is passed with a direction pointing out of the shape. Cylinder, Cone and
 * Capsule take their circle points from Ring, Capsule takes its latitudes from LatRing, and Sphere
 * splits triangles recursively. Counts too low to form a shape are raised to a minimum rather than
 * rejected.
 */
using System.Numerics;

namespace Marrowind.Platform.Rendering;

// Generated low-poly shapes, centred on the origin, with flat faces.
public sealed partial class Mesh
{
    /// <summary>
    /// No colour means white, which leaves the material's colour unchanged when the two are
    /// multiplied.
    /// </summary>
    static Vector4 Tint(Vector4? c) => c ?? Vector4.One;

    public static Mesh Box(Vector3 size, Vector4? color = null)
    {
        // Six faces of 4 corners and 6 indices each: corners are not shared between faces, so each
        // face keeps its own flat direction.
        var b = new MeshBuilder(24, 36) { Color = Tint(color) };
        var h = size * 0.5f;
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = Vector3.Zero;
                n[axis] = sign;
                // The two other axes follow in cyclic order: for X (0) they are Y and Z, for Z (2)
                // they are X and Y.
                var u = Vector3.Zero; u[(axis + 1) % 3] = 1f;
                var v = Vector3.Zero; v[(axis + 2) % 3] = 1f;
                // The face's centre, with du and dv as half its edges. For size (2, 4, 6) the +X
                // face has c = (1, 0, 0), du = (0, 2, 0) and dv = (0, 0, 3).
                var c = n * h;
                var du = u * h;
                var dv = v * h;
                b.AddQuad(c - du - dv, c - du + dv, c + du + dv, c + du - dv, n);
            }
        }
        return b.ToMesh("Box");
    }

    public static Mesh Box(float size = 1f, Vector4? color = null) => Box(new Vector3(size), color);

    // Lies flat on the ground, facing up.
    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1, Vector4? color = null)
    {
        // At least one cell each way, so the divisions below never divide by zero.
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var b = new MeshBuilder(cellsX * cellsZ * 4, cellsX * cellsZ * 6) { Color = Tint(color) };
        float x0 = -width * 0.5f, z0 = -depth * 0.5f, dx = width / cellsX, dz = depth / cellsZ;
        for (int i = 0; i < cellsX; i++)
            for (int k = 0; k < cellsZ; k++)
            {
                // A width of 10 in 4 cells gives x0 = -5 and dx = 2.5, so the cell i = 1 runs from
                // -2.5 to 0.
                float xa = x0 + i * dx, xb = xa + dx, za = z0 + k * dz, zb = za + dz;
                b.AddQuad(new Vector3(xa, 0, za), new Vector3(xa, 0, zb), new Vector3(xb, 0, zb), new Vector3(xb, 0, za), Vector3.UnitY);
            }
        return b.ToMesh("Plane");
    }

    // Upright in the XY plane, facing -Z: towards a camera that looks along +Z.
    public static Mesh Quad(float width = 1f, float height = 1f, Vector4? color = null)
    {
        var b = new MeshBuilder(4, 6) { Color = Tint(color) };
        float w = width * 0.5f, h = height * 0.5f;
        b.AddQuad(new Vector3(-w, -h, 0), new Vector3(-w, h, 0), new Vector3(w, h, 0), new Vector3(w, -h, 0), -Vector3.UnitZ);
        return b.ToMesh("Quad");
    }

    // Upright along Y, from -height/2 to +height/2.
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 8, Vector4? color = null)
    {
        segments = Math.Max(3, segments);
        // Each segment adds a side quad and two cap triangles: 4 + 3 + 3 = 10 corners and 6 + 3 +
        // 3 = 12 indices.
        var b = new MeshBuilder(segments * 10, segments * 12) { Color = Tint(color) };
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        var top = new Vector3(0, y1, 0);
        var bottom = new Vector3(0, y0, 0);
        for (int i = 0; i < segments; i++)
        {
            var p = Ring(radius, i, segments);
            var q = Ring(radius, i + 1, segments);
            // Halfway between p and q, so the flat side faces straight out from its middle and not
            // along either edge.
            var mid = Ring(radius, i + 0.5f, segments);
            b.AddQuad(p + bottom, p + top, q + top, q + bottom, mid);
            b.AddTriangle(top, p + top, q + top, Vector3.UnitY);
            b.AddTriangle(bottom, p + bottom, q + bottom, -Vector3.UnitY);
        }
        return b.ToMesh("Cylinder");
    }

    // Base at -height/2, tip at +height/2.
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 8, Vector4? color = null)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder(segments * 6, segments * 6) { Color = Tint(color) };
        var tip = new Vector3(0, height * 0.5f, 0);
        var bottom = new Vector3(0, -height * 0.5f, 0);
        for (int i = 0; i < segments; i++)
        {
            var p = Ring(radius, i, segments) + bottom;
            var q = Ring(radius, i + 1, segments) + bottom;
            // Radius 1, not the cone's own, because the upward part added below is a slope
            // relative to a unit outward length.
            var mid = Ring(1f, i + 0.5f, segments);
            // A side leans up by radius / height: 0.5 for radius 0.5 and height 1. The floor on
            // the height avoids a division by zero.
            b.AddTriangle(tip, p, q, mid + Vector3.UnitY * (radius / MathF.Max(height, 1e-6f)));
            b.AddTriangle(bottom, p, q, -Vector3.UnitY);
        }
        return b.ToMesh("Cone");
    }

    // A subdivided icosahedron: 20 faces at 0, 80 at 1, 320 at 2.
    public static Mesh Sphere(float radius = 0.5f, int subdivisions = 1, Vector4? color = null)
    {
        // Each level has four times the faces of the one before, so the cap of 4 stops at 5120.
        subdivisions = Math.Clamp(subdivisions, 0, 4);
        // The golden ratio; with it the twelve corners below form a regular icosahedron, all
        // equally far from the centre.
        float t = (1f + MathF.Sqrt(5f)) * 0.5f;
        Vector3[] ico =
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        int[] faces =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        // 20 faces of 3 corners make 60, and shifting by two bits per level multiplies by 4: 240
        // at level 1 for 80 faces.
        var b = new MeshBuilder(60 << (2 * subdivisions), 60 << (2 * subdivisions)) { Color = Tint(color) };
        for (int f = 0; f < faces.Length; f += 3)
            SubdivideFace(b, Vector3.Normalize(ico[faces[f]]), Vector3.Normalize(ico[faces[f + 1]]), Vector3.Normalize(ico[faces[f + 2]]), subdivisions, radius);
        return b.ToMesh("Sphere");
    }

    /// <summary>
    /// Expects a, c and d on the unit sphere. The radius is applied only when a finished triangle
    /// is added, so the midpoints can simply be normalised at each level.
    /// </summary>
    static void SubdivideFace(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, int depth, float radius)
    {
        if (depth == 0)
        {
            // The sphere is centred on the origin, so the middle of the three corners also serves
            // as the outward direction.
            var centre = (a + c + d) / 3f;
            b.AddTriangle(a * radius, c * radius, d * radius, centre, SphereUv(a), SphereUv(c), SphereUv(d));
            return;
        }
        // Edge midpoints lie inside the sphere; normalising pushes them out onto it. Without this,
        // splitting would only cut up the flat faces and the shape would get no rounder.
        var ac = Vector3.Normalize(a + c);
        var cd = Vector3.Normalize(c + d);
        var da = Vector3.Normalize(d + a);
        // Three corner triangles and the middle one, all keeping the turning order of their
        // parent.
        SubdivideFace(b, a, ac, da, depth - 1, radius);
        SubdivideFace(b, ac, c, cd, depth - 1, radius);
        SubdivideFace(b, da, cd, d, depth - 1, radius);
        SubdivideFace(b, ac, cd, da, depth - 1, radius);
    }

    /// <summary>
    /// Expects a unit vector. +Z maps to u 0.5 and +X to 0.75; v runs from 0 at the top to 1 at the
    /// bottom. The clamp keeps a Y rounded just past 1 from making Asin return NaN.
    /// </summary>
    static Vector2 SphereUv(Vector3 n) =>
        new(0.5f + MathF.Atan2(n.X, n.Z) / (2f * MathF.PI), 0.5f - MathF.Asin(Math.Clamp(n.Y, -1f, 1f)) / MathF.PI);

    // Upright along Y; 'height' includes the two round ends, as a character's capsule does.
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 8, int capRings = 3, Vector4? color = null)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        // Half the straight part: 0.5 for radius 0.5 and height 2. A height under twice the radius
        // gives 0, and the result is a sphere of that radius.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var b = new MeshBuilder(segments * (capRings * 2 + 1) * 4, segments * (capRings * 2 + 1) * 6) { Color = Tint(color) };
        // Latitude rings from the bottom pole to the top pole; the straight part sits between the two caps.
        int rings = capRings * 2 + 1;
        // Band r joins rings r and r + 1. With capRings 3 there are 7 bands between 8 rings, and
        // band 3 is the straight part.
        for (int r = 0; r < rings; r++)
        {
            LatRing(r, capRings, radius, half, out float yA, out float rA);
            LatRing(r + 1, capRings, radius, half, out float yB, out float rB);
            for (int i = 0; i < segments; i++)
            {
                var pa = Ring(rA, i, segments) + new Vector3(0, yA, 0);
                var qa = Ring(rA, i + 1, segments) + new Vector3(0, yA, 0);
                var pb = Ring(rB, i, segments) + new Vector3(0, yB, 0);
                var qb = Ring(rB, i + 1, segments) + new Vector3(0, yB, 0);
                // The average of the corners points away from the centre; in the straight band the
                // heights cancel out, leaving it horizontal.
                var outward = (pa + qa + pb + qb) * 0.25f;
                // At a pole the ring is a single point, so two corners of the quad coincide and a
                // triangle is added instead.
                if (rA < 1e-6f) b.AddTriangle(pa, pb, qb, outward);
                else if (rB < 1e-6f) b.AddTriangle(pa, pb, qa, outward);
                else b.AddQuad(pa, pb, qb, qa, outward);
            }
        }
        return b.ToMesh("Capsule");
    }

    // Ring k of a capsule: k = 0 is the bottom pole, capRings the bottom of the straight part,
    // capRings + 1 its top, 2 capRings + 1 the top pole.
    static void LatRing(int k, int capRings, float radius, float half, out float y, out float r)
    {
        if (k <= capRings)
        {
            // Runs from -90 degrees at the pole to 0 at the widest ring. With capRings 3, radius
            // 0.5 and half 0.5, k = 1 is -60 degrees: y is about -0.93 and r is 0.25.
            float a = -MathF.PI / 2f + (MathF.PI / 2f) * k / capRings;
            y = -half + MathF.Sin(a) * radius;
            r = MathF.Cos(a) * radius;
        }
        else
        {
            // The extra -1 makes ring capRings + 1 start at 0 degrees again, as wide as the ring
            // below it, so the band between them is upright.
            float a = (MathF.PI / 2f) * (k - capRings - 1) / capRings;
            y = half + MathF.Sin(a) * radius;
            r = MathF.Cos(a) * radius;
        }
        // The cosine of a rounded 90 degrees is not exactly 0; snapping it makes all points of a
        // pole coincide.
        if (r < 1e-6f) r = 0f;
    }

    /// <summary>
    /// Starts at +Z and turns towards +X: with 8 segments, i = 2 lies on +X. The index is a float
    /// so callers can ask for the middle of a segment, and i = segments comes back to the start,
    /// give or take rounding.
    /// </summary>
    static Vector3 Ring(float radius, float i, int segments)
    {
        float a = 2f * MathF.PI * i / segments;
        return new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
    }
}
