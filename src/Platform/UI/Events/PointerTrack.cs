using System.Numerics;

namespace Marrowind.Platform.UI;

// What one finger pressed, from its press until the frame after it lifts (the immediate
// pass still needs the press position in the frame of the release).
internal struct PointerTrack
{
    public int Id;
    public Vector2 PressPosition;
    public Button? Button;
    public IPointerHandler? Handler;
    public bool Released;
    public bool Seen;
}
