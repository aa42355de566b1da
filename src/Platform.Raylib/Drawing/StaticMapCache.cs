using System.Numerics;
using Marrowind.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.Drawing;

// The static world seen straight down by one orthographic camera, drawn once into a
// picture of the whole world at the camera's own scale. Each frame the camera then lays
// the part under it and draws only what moves: redrawing every static triangle to show an
// 80 m square cost more than the rest of the frame's geometry.
internal sealed class StaticMapCache : IDisposable
{
    // Far enough that the near plane cuts roofs where the live camera would, near enough
    // that a jump does not redraw the picture.
    const float HeightSlack = 1.5f;
    const int MaxSide = 4096;

    public RenderTexture2D Target;
    public bool Valid;
    public Matrix4x4 View, Projection;
    public Vector3 EyePosition;

    // What the picture was drawn for; any change draws it again.
    int _version = -1, _mask, _width, _height;
    float _size, _depth, _near, _far;
    Vector3 _sunDir, _sunColor, _ambient;
    Vector4 _background;
    Quaternion _rotation;

    // The picture's centre and half extents in the camera's axes.
    float _mx, _my, _hx, _hy;

    public static bool Suits(Camera cam) =>
        cam.Orthographic && Vector3.Dot(cam.Transform.Forward, -Vector3.UnitY) > 0.999f;

    // True when the picture must be drawn again; then View and Projection are set for it.
    public bool NeedsDrawing(RenderWorld world, Camera cam, int w, int h, int version, Vector3 sunDir, Vector3 sunColor, Vector3 ambient)
    {
        var rot = cam.Transform.Rotation;
        var axes = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rot));
        var c = Vector3.Transform(cam.Transform.Position, axes);
        if (Valid && version == _version && cam.CullingMask == _mask && w == _width && h == _height
            && cam.OrthographicSize == _size && MathF.Abs(c.Z - _depth) <= HeightSlack
            && cam.NearClipPlane == _near && cam.FarClipPlane == _far && rot == _rotation
            && sunDir == _sunDir && sunColor == _sunColor && ambient == _ambient && cam.BackgroundColor == _background)
            return false;

        _version = version; _mask = cam.CullingMask; _width = w; _height = h;
        _size = cam.OrthographicSize; _depth = c.Z; _near = cam.NearClipPlane; _far = cam.FarClipPlane;
        _rotation = rot; _sunDir = sunDir; _sunColor = sunColor; _ambient = ambient; _background = cam.BackgroundColor;

        // The static world's extent in the camera's axes, padded by a view so the square
        // under the camera never runs off the picture at the world's edge.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var batches = world.StaticBatches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if ((_mask & (1 << b.Layer)) == 0) continue;
            var q = Vector3.Transform(b.Center, axes);
            minX = MathF.Min(minX, q.X - b.Radius); maxX = MathF.Max(maxX, q.X + b.Radius);
            minY = MathF.Min(minY, q.Y - b.Radius); maxY = MathF.Max(maxY, q.Y + b.Radius);
        }
        float aspect = w / (float)h;
        float viewX = _size * aspect, viewY = _size;
        if (minX > maxX) { minX = maxX = c.X; minY = maxY = c.Y; }
        _mx = (minX + maxX) * 0.5f; _my = (minY + maxY) * 0.5f;
        _hx = (maxX - minX) * 0.5f + 1.5f * viewX;
        _hy = (maxY - minY) * 0.5f + 1.5f * viewY;

        float perMetre = w / (2f * viewX);
        int tw = (int)MathF.Ceiling(2f * _hx * perMetre), th = (int)MathF.Ceiling(2f * _hy * perMetre);
        if (tw > MaxSide || th > MaxSide)
        {
            float shrink = MaxSide / (float)Math.Max(tw, th);
            tw = Math.Min(MaxSide, (int)(tw * shrink));
            th = Math.Min(MaxSide, (int)(th * shrink));
        }
        if (!Valid || Target.Texture.Width != tw || Target.Texture.Height != th)
        {
            if (Valid) RL.UnloadRenderTexture(Target);
            Target = RL.LoadRenderTexture(tw, th);
            RL.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        }
        Valid = true;

        View = axes * Matrix4x4.CreateTranslation(-_mx, -_my, -c.Z);
        float n = _near, f = _far;
        Projection = new Matrix4x4(
            1f / _hx, 0, 0, 0,
            0, 1f / _hy, 0, 0,
            0, 0, 2f / (f - n), 0,
            0, 0, -(f + n) / (f - n), 1);
        Matrix4x4.Invert(axes, out var back);
        EyePosition = Vector3.Transform(new Vector3(_mx, _my, c.Z), back);
        return true;
    }

    // The part of the picture under the camera now, as a source rectangle that lays it
    // upright into the camera's own render texture.
    public Rectangle SourceFor(Camera cam, int w, int h)
    {
        var axes = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(cam.Transform.Rotation));
        var c = Vector3.Transform(cam.Transform.Position, axes);
        float viewX = _size * (w / (float)h), viewY = _size;
        float tw = Target.Texture.Width, th = Target.Texture.Height;
        float x0 = (c.X - viewX - (_mx - _hx)) / (2f * _hx) * tw;
        float y0 = (c.Y - viewY - (_my - _hy)) / (2f * _hy) * th;
        return new Rectangle(x0, y0, viewX / _hx * tw, -(viewY / _hy * th));
    }

    public void Dispose()
    {
        if (Valid) RL.UnloadRenderTexture(Target);
        Valid = false;
    }
}
