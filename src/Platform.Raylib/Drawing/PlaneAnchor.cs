using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.Drawing;

// One lit plane filling the window, drawn with the world's own shader: the fill limit of
// this renderer, against which a scene's frame rate is judged.
internal sealed unsafe class PlaneAnchor : IDisposable
{
    readonly LitShader _shader;
    Raylib_cs.Mesh _plane;
    bool _made;

    public PlaneAnchor(LitShader shader) => _shader = shader;

    public void Draw()
    {
        if (!_made)
        {
            _plane = RL.GenMeshPlane(400f, 400f, 1, 1);
            _made = true;
        }
        RL.ClearBackground(new Color(0, 0, 0, 255));
        var eye = new Vector3(0f, 10f, 0f);
        _shader.SetFrame(Vector3.Normalize(new Vector3(0.3f, -1f, 0.2f)), new Vector3(0.8f), new Vector3(0.5f), eye, Vector3.Zero, Vector3.Zero);
        _shader.SetUnlit(false, false);
        var material = _shader.SingleMaterial;
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = new Color(120, 170, 90, 255);
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var camera = new Camera3D(eye, Vector3.Zero, new Vector3(0f, 0f, -1f), 60f, CameraProjection.Perspective);
        RL.BeginMode3D(camera);
        RL.DrawMesh(_plane, material, Matrix4x4.Identity);
        RL.EndMode3D();
    }

    public void Dispose()
    {
        if (_made) RL.UnloadMesh(_plane);
        _made = false;
    }
}
