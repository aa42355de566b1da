using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.Drawing;

// One lit plane filling the window, drawn by the world's own drawer and shader: the fill
// limit of this renderer, against which a scene's frame rate is judged.
internal sealed class PlaneAnchor : IDisposable
{
    readonly LitShader _shader;
    readonly MeshDrawer _drawer;
    readonly GpuMesh _plane = new();
    bool _made;

    public PlaneAnchor(LitShader shader, MeshDrawer drawer)
    {
        _shader = shader;
        _drawer = drawer;
    }

    public void Draw()
    {
        if (!_made)
        {
            _plane.Parts = new[] { RL.GenMeshPlane(400f, 400f, 1, 1) };
            _made = true;
        }
        RL.ClearBackground(new Color(0, 0, 0, 255));
        var eye = new Vector3(0f, 10f, 0f);
        _shader.SetFrame(Vector3.Normalize(new Vector3(0.3f, -1f, 0.2f)), new Vector3(0.8f), new Vector3(0.5f), eye, Vector3.Zero, Vector3.Zero);
        var camera = new Camera3D(eye, Vector3.Zero, new Vector3(0f, 0f, -1f), 60f, CameraProjection.Perspective);
        RL.BeginMode3D(camera);
        // raylib keeps its matrices in column form; the drawer takes row form.
        _drawer.Begin(Matrix4x4.Transpose(Rlgl.GetMatrixModelview()), Matrix4x4.Transpose(Rlgl.GetMatrixProjection()));
        _drawer.Single(_plane, Matrix4x4.Identity, new Vector4(120, 170, 90, 255) / 255f, 0, false);
        _drawer.End();
        RL.EndMode3D();
    }

    public void Dispose()
    {
        if (_made) RL.UnloadMesh(_plane.Parts[0]);
        _made = false;
    }
}
