using System.Numerics;

namespace Marrowind.Game.Scenes.World;

// Turns its object about the vertical and bobs it, so markers catch the eye.
internal sealed class Spinner : Component
{
    public float degreesPerSecond = 90f;
    public float bob = 0.5f;
    Vector3 _home;
    float _t;

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        Transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.DeltaTime, Space.World);
        Transform.LocalPosition = _home + new Vector3(0f, MathF.Sin(_t * 2.5f) * bob, 0f);
    }
}
