namespace Marrowind.Platform.UI;

// Base of the interface components. Enabling or disabling one tells its canvas that the
// tree changed, so the canvas rebuilds its cached element list only then.
// Subclasses that override OnEnable or OnDisable must call the base.
public abstract class UiBehaviour : Component
{
    // The root canvas whose tree holds this component; set on enable and by tree rebuilds.
    internal Canvas? OwnerCanvas;

    protected override void OnEnable()
    {
        OwnerCanvas = Canvas.FindRoot(Transform);
        OwnerCanvas?.Tree.MarkDirty();
    }

    protected override void OnDisable()
    {
        OwnerCanvas?.Tree.MarkDirty();
    }
}
