namespace Marrowind.Platform.Rendering;

// Draws a mesh with a material at its object's transform, while the object is active and
// the component enabled. Static renderers promise not to move: the backend merges them
// into a few big meshes per material.
public sealed class MeshRenderer : Component, IRenderSlot
{
    Mesh? _mesh;
    Material? _material;
    bool _static;
    RenderWorld? _world;

    int IRenderSlot.RenderSlot { get; set; } = -1;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; StaticChanged(); }
    }

    public Material? Material
    {
        get => _material;
        set { _material = value; StaticChanged(); }
    }

    public bool Static
    {
        get => _static;
        set
        {
            if (_static == value) return;
            var world = _world;
            world?.RemoveRenderer(this);
            _static = value;
            world?.AddRenderer(this);
        }
    }

    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material, bool isStatic = false)
    {
        _mesh = mesh;
        _material = material;
        _static = isStatic;
    }

    internal bool IsRegistered => _world != null;

    void StaticChanged()
    {
        if (_static && _world != null) _world.StaticChanged();
    }

    protected override void OnEnable()
    {
        _world = RenderWorld.Of(Engines.Require(GameObject));
        _world.AddRenderer(this);
    }

    protected override void OnDisable()
    {
        _world?.RemoveRenderer(this);
        _world = null;
    }
}
