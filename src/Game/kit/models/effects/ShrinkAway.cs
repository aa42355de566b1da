using System.Numerics;

namespace Marrowind.Game.Kit.Models.Effects;

// A flash that shrinks to nothing and hides itself (a lightning bolt); showing it again
// replays it.
public sealed class ShrinkAway : Component
{
    Vector3 _scale = Vector3.One;
    float _age;
    bool _captured;

    public float Duration { get; set; } = 0.45f;

    protected override void OnEnable()
    {
        if (!_captured)
        {
            _scale = Transform.LocalScale;
            _captured = true;
        }
        _age = 0f;
        Transform.LocalScale = _scale;
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        float k = 1f - _age / MathF.Max(1e-3f, Duration);
        if (k <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        Transform.LocalScale = new Vector3(_scale.X * k, _scale.Y, _scale.Z * k);
    }
}
