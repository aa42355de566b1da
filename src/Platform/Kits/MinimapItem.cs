using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Platform.Kits;

// An icon for the minimap: a flat picture above its object, on the layer only the minimap
// camera draws. Remove takes it off the map for good (eaten food, a reached destination,
// a dead enemy).
public sealed class MinimapItem : Component
{
    static Mesh? _quad;

    public Texture? icon;
    public Vector4 color = Vector4.One;
    public float size = 3f;
    public float height = 8f;

    // -1: the layer named "Minimap".
    public int layer = -1;

    GameObject? _iconObject;
    Material? _material;

    public bool Removed { get; private set; }
    public GameObject? IconObject => _iconObject;

    protected override void Start()
    {
        if (Removed || _iconObject != null) return;
        int l = layer >= 0 ? layer : Layers.NameToLayer("Minimap");
        _iconObject = new GameObject("MinimapIcon", Transform) { Layer = l < 0 ? 0 : l };
        _iconObject.Transform.LocalPosition = new Vector3(0f, height, 0f);
        _iconObject.Transform.LocalScale = new Vector3(size, 1f, size);
        _material = new Material("MinimapIcon", color) { Unlit = true, Texture = icon, Transparent = icon != null };
        _iconObject.AddComponent(new MeshRenderer(_quad ??= Mesh.Plane(1f, 1f), _material));
    }

    public void Remove()
    {
        if (Removed) return;
        Removed = true;
        if (_iconObject != null) GameObject.Destroy(_iconObject);
        _iconObject = null;
        GameObject.Destroy(this);
    }
}
