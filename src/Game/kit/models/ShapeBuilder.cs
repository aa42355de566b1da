using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models;

// Collects coloured low-poly solids into one mesh: a rigid part of a model (a torso with its
// belt and emblem, a whole house) is built here and drawn as one mesh. Rotations are Euler
// degrees like Transform.EulerAngles; sizes are full extents.
public sealed class ShapeBuilder
{
    static readonly Mesh UnitBox = Mesh.Box(1f);
    static readonly Mesh[] Balls = { Mesh.Sphere(0.5f, 0), Mesh.Sphere(0.5f, 1), Mesh.Sphere(0.5f, 2) };
    static readonly Dictionary<int, Mesh> Cylinders = new();
    static readonly Dictionary<int, Mesh> Cones = new();

    // The unit square, facing -Z: the one face of a thin panel that ever shows.
    internal static readonly Mesh UnitPane = Mesh.Quad();

    readonly MeshBuilder _b = new(512, 768);

    public int VertexCount => _b.VertexCount;

    public Mesh ToMesh(string name) => _b.ToMesh(name);

    // The mesh with 'far' baked as the few faces drawn in its place from far off; a piece
    // with one is also drawn copy by copy where it stands many times.
    public Mesh ToMesh(string name, ShapeBuilder far)
    {
        var mesh = ToMesh(name);
        mesh.FarStandIn = far.ToMesh(name + " far");
        return mesh;
    }

    // Places the unit pane as an upright size.X by size.Y rectangle centred on 'centre',
    // facing the level direction 'facing': turned so that its -Z face looks along it.
    internal static Matrix4x4 Upright(Vector3 centre, Vector2 size, Vector3 facing)
    {
        var f = Vector3.Normalize(new Vector3(facing.X, 0f, facing.Z));
        var left = Vector3.Cross(f, Vector3.UnitY);
        return Matrix4x4.CreateScale(size.X, size.Y, 1f)
            * new Matrix4x4(left.X, left.Y, left.Z, 0f, 0f, 1f, 0f, 0f, -f.X, -f.Y, -f.Z, 0f, centre.X, centre.Y, centre.Z, 1f);
    }

    // A pane on a wall (a window): only its outer face, two triangles where a box of the
    // same few centimetres' depth is twelve whose edges are under a pixel.
    public ShapeBuilder Panel(Vector3 centre, Vector2 size, Vector3 facing, Vector4 color)
    {
        _b.Append(UnitPane, Upright(centre, size, facing), color);
        return this;
    }

    static Matrix4x4 Place(Vector3 centre, Vector3 size, Vector3 rotation) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(rotation)) * Matrix4x4.CreateTranslation(centre);

    public ShapeBuilder Box(Vector3 centre, Vector3 size, Vector4 color, Vector3 rotation = default)
    {
        _b.Append(UnitBox, Place(centre, size, rotation), color);
        return this;
    }

    // An icosphere stretched to 'size'; detail 0 is the chunkiest (20 faces).
    public ShapeBuilder Ball(Vector3 centre, Vector3 size, Vector4 color, int detail = 1, Vector3 rotation = default)
    {
        _b.Append(Balls[Math.Clamp(detail, 0, 2)], Place(centre, size, rotation), color);
        return this;
    }

    public ShapeBuilder Ball(Vector3 centre, float diameter, Vector4 color, int detail = 1) => Ball(centre, new Vector3(diameter), color, detail);

    // Upright along y before 'rotation'; size.Y is the height.
    public ShapeBuilder Cylinder(Vector3 centre, Vector3 size, Vector4 color, int segments = 8, Vector3 rotation = default)
    {
        Mesh m;
        lock (Cylinders)
            if (!Cylinders.TryGetValue(segments, out m!)) Cylinders[segments] = m = Mesh.Cylinder(0.5f, 1f, segments);
        _b.Append(m, Place(centre, size, rotation), color);
        return this;
    }

    // Base down, tip up before 'rotation'.
    public ShapeBuilder Cone(Vector3 centre, Vector3 size, Vector4 color, int segments = 6, Vector3 rotation = default)
    {
        Mesh m;
        lock (Cones)
            if (!Cones.TryGetValue(segments, out m!)) Cones[segments] = m = Mesh.Cone(0.5f, 1f, segments);
        _b.Append(m, Place(centre, size, rotation), color);
        return this;
    }

    // A box whose top face differs from its bottom face: the workhorse of limbs, torsos and
    // snouts. 'bottom' and 'top' are (x, z) extents; 'shift' moves the top face sideways.
    public ShapeBuilder Taper(Vector3 centre, Vector2 bottom, Vector2 top, float height, Vector4 color, Vector3 rotation = default, Vector2 shift = default) =>
        TaperTurned(centre, bottom, top, height, color, MathUtil.FromEulerDegrees(rotation), shift);

    // A tapered limb from a (thickness ta) to b (thickness tb).
    public ShapeBuilder Limb(Vector3 a, Vector3 b, float ta, float tb, Vector4 color)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f) return this;
        d /= len;
        var axis = Vector3.Cross(Vector3.UnitY, d);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, d), -1f, 1f);
        var q = axis.LengthSquared() < 1e-10f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
        return TaperTurned((a + b) * 0.5f, new Vector2(ta, ta), new Vector2(tb, tb), len, color, q);
    }

    public ShapeBuilder TaperTurned(Vector3 centre, Vector2 bottom, Vector2 top, float height, Vector4 color, Quaternion rotation, Vector2 shift = default)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre);
        float h = height * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        c[0] = new(-bottom.X / 2, -h, -bottom.Y / 2);
        c[1] = new(bottom.X / 2, -h, -bottom.Y / 2);
        c[2] = new(bottom.X / 2, -h, bottom.Y / 2);
        c[3] = new(-bottom.X / 2, -h, bottom.Y / 2);
        c[4] = new(-top.X / 2 + shift.X, h, -top.Y / 2 + shift.Y);
        c[5] = new(top.X / 2 + shift.X, h, -top.Y / 2 + shift.Y);
        c[6] = new(top.X / 2 + shift.X, h, top.Y / 2 + shift.Y);
        c[7] = new(-top.X / 2 + shift.X, h, top.Y / 2 + shift.Y);
        for (int i = 0; i < 8; i++) c[i] = Vector3.Transform(c[i], m);
        var mid = Vector3.Transform(new Vector3(shift.X * 0.5f, 0f, shift.Y * 0.5f), m);
        _b.Color = color;
        Quad(c[0], c[1], c[2], c[3], mid);
        Quad(c[4], c[5], c[6], c[7], mid);
        Quad(c[0], c[1], c[5], c[4], mid);
        Quad(c[1], c[2], c[6], c[5], mid);
        Quad(c[2], c[3], c[7], c[6], mid);
        Quad(c[3], c[0], c[4], c[7], mid);
        return this;
    }

    // A taper so thin that only its top and bottom faces show (a leaf): four triangles
    // instead of twelve.
    public ShapeBuilder Leaf(Vector3 centre, Vector2 bottom, Vector2 top, float height, Vector4 color, Vector3 rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(rotation)) * Matrix4x4.CreateTranslation(centre);
        float h = height * 0.5f;
        var a = Vector3.Transform(new Vector3(-bottom.X / 2, -h, 0f), m);
        var b = Vector3.Transform(new Vector3(bottom.X / 2, -h, 0f), m);
        var c = Vector3.Transform(new Vector3(top.X / 2, h, 0f), m);
        var d = Vector3.Transform(new Vector3(-top.X / 2, h, 0f), m);
        var normal = Vector3.TransformNormal(Vector3.UnitZ, m);
        _b.Color = color;
        _b.AddTriangle(a, b, c, normal);
        _b.AddTriangle(a, c, d, normal);
        _b.AddTriangle(a, c, b, -normal);
        _b.AddTriangle(a, d, c, -normal);
        return this;
    }

    void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
    {
        var outward = (a + b + c + d) * 0.25f - inside;
        // Two triangles, so a face whose corners are not quite flat still shades right.
        _b.AddTriangle(a, b, c, outward);
        _b.AddTriangle(a, c, d, outward);
    }

    // One flat triangle facing 'outward' (a flag, a fin, a roof gable).
    public ShapeBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Vector4 color)
    {
        _b.Color = color;
        _b.AddTriangle(a, b, c, outward);
        return this;
    }

    public ShapeBuilder Append(Mesh mesh, Matrix4x4 transform, Vector4 tint)
    {
        _b.Append(mesh, transform, tint);
        return this;
    }
}
