using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Scenes.FrontEnd;

// The 3D furniture of the menu stages: camera, sun, floor, display stands, spotlight beams
// and a backdrop showing the game's picture.
public static class StageSet
{
    static readonly Mesh Stand = Mesh.Cylinder(1.1f, 0.3f, 24);
    static readonly Mesh StandRim = Mesh.Cylinder(1.2f, 0.12f, 24);
    static readonly Mesh Beam = Mesh.Cone(1.25f, 4.2f, 24);
    static readonly Material StandTop = Material.Lit("Stand", new Vector4(0.55f, 0.62f, 0.78f, 1f));
    static readonly Material StandGold = Material.Lit("Stand rim", new Vector4(1f, 0.76f, 0.25f, 1f));
    static readonly Material Light = new("Spot beam", new Vector4(1f, 0.93f, 0.65f, 0.22f)) { Unlit = true, Transparent = true, DoubleSided = true };

    public static Camera Camera(string name, Transform? parent, Vector3 position, Vector3 lookAt, Vector4 background, float fov = 50f)
    {
        var go = new GameObject(name, parent) { Tag = Platform.Rendering.Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        cam.BackgroundColor = background;
        cam.FarClipPlane = 200f;
        return cam;
    }

    public static void Lighting(Transform? parent, Vector4 ambient)
    {
        RenderSettings.Current.AmbientColor = ambient;
        var sun = new GameObject("Sun", parent);
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Sun>().Intensity = 0.8f;
    }

    public static GameObject Floor(Transform? parent, float size, Vector4 color)
    {
        var go = new GameObject("Floor", parent);
        go.AddComponent(new MeshRenderer(Mesh.Plane(size, size, 1, 1), Material.Lit("Floor", color), isStatic: true));
        return go;
    }

    // A round stand whose top is at 'top'; what stands on it goes there.
    public static GameObject DisplayStand(Transform? parent, string name, Vector3 top)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = top - new Vector3(0f, 0.15f, 0f);
        go.AddComponent(new MeshRenderer(Stand, StandTop));
        var rim = new GameObject("Rim", go.Transform);
        rim.Transform.LocalPosition = new Vector3(0f, -0.12f, 0f);
        rim.AddComponent(new MeshRenderer(StandRim, StandGold));
        return go;
    }

    // A soft cone of light from above onto a stand.
    public static GameObject SpotBeam(Transform? parent, string name, Vector3 floor)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = floor + new Vector3(0f, 2.13f, 0f);
        go.AddComponent(new MeshRenderer(Beam, Light));
        return go;
    }

    // A picture standing upright, facing the camera that looks along +Z.
    public static GameObject Backdrop(Transform? parent, string picture, Vector3 centre, float width, float height)
    {
        var go = new GameObject("Backdrop", parent);
        go.Transform.Position = centre;
        var material = new Material("Backdrop") { Texture = MenuUi.Picture(picture), Unlit = true, DoubleSided = true };
        go.AddComponent(new MeshRenderer(PictureQuad(width, height), material, isStatic: true));
        return go;
    }

    // Upright, facing -Z, the picture's top row at the top and its left edge on the left as
    // seen by a camera looking along +Z.
    static Mesh PictureQuad(float width, float height)
    {
        float w = width * 0.5f, h = height * 0.5f;
        var n = -Vector3.UnitZ;
        var b = new MeshBuilder(6, 6);
        Vector3 tl = new(-w, h, 0f), tr = new(w, h, 0f), br = new(w, -h, 0f), bl = new(-w, -h, 0f);
        b.AddTriangle(tl, tr, br, n, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f));
        b.AddTriangle(tl, br, bl, n, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f));
        return b.ToMesh("Picture");
    }
}
