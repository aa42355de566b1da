using System.Numerics;

namespace Marrowind.Game.Player;

// A marker that bobs between two local positions, easing towards each in turn.
public class Pointer : Component
{
    public Vector3 initPosition;
    public Vector3 finalPosition;
    public Vector3 temp;
    public bool isUp;

    protected override void Start()
    {
        temp = finalPosition;
        // One repeating call rather than one new call every half second: each new one
        // allocates, and the mark bobs for the whole quest.
        InvokeRepeating(nameof(ResetPosition), 0.5f, 0.5f);
    }

    protected override void Update() =>
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, temp, MathUtil.Clamp01(Time.DeltaTime));

    public void ResetPosition()
    {
        temp = isUp ? finalPosition : initPosition;
        isUp = !isUp;
    }
}
