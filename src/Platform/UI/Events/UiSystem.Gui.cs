using System.Numerics;

namespace Marrowind.Platform.UI;

// State of the immediate-mode pass. It is open from the moment the canvases have been
// drawn into the list until the end of the frame.
public sealed partial class UiSystem
{
    bool _guiOpen;
    List<Rect> _guiAreas = new();
    List<Rect> _guiAreasShown = new();
    internal Matrix3x2 GuiMatrix = Matrix3x2.Identity;
    internal Vector4 GuiColor = Vector4.One;
    internal Vector2 GuiOffset;

    public bool IsGuiPassOpen => _guiOpen;

    void BeginGuiPass()
    {
        (_guiAreas, _guiAreasShown) = (_guiAreasShown, _guiAreas);
        _guiAreas.Clear();
        GuiMatrix = Matrix3x2.Identity;
        GuiColor = Vector4.One;
        GuiOffset = Vector2.Zero;
        _guiOpen = true;
    }

    internal void AddGuiArea(Rect screen) => _guiAreas.Add(screen);

    static UiSystem? _lastGui;

    internal static UiSystem ForGui()
    {
        var engine = Engine.Current;
        var s = _lastGui;
        if (s == null || s._engine != engine)
        {
            s = For(engine);
            _lastGui = s;
        }
        if (!s._guiOpen) throw new InvalidOperationException("Gui calls belong in a component's OnGui.");
        return s;
    }
}
