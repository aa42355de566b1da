using System.Numerics;

namespace Marrowind.Platform.UI;

// One object of a canvas tree, flattened in draw order (parents before children, children
// in child order). The references are cached when the tree is rebuilt; the rest is
// recomputed every layout.
internal struct UiNode
{
    public GameObject Object;
    public UiRect? Rect;
    public Graphic? Graphic;
    public UiGroup? Group;
    public PanelAnimator? Panel;
    public int Parent;        // -1 for the canvas itself
    public int End;           // one past this node's last descendant
    public int SiblingIndex;  // where it stood among its parent's children when cached
    public int ChildCount;    // how many children it had then, inactive ones included

    // Per layout, in the parent's layout space (reference units, y up).
    public bool Live;
    public bool Blocks;
    public bool Interactable;
    public float Alpha;
    public Vector2 Min;
    public Vector2 Size;
    public Matrix3x2 World;   // layout space to window pixels
}
