using System.Numerics;

namespace Marrowind.Game.Ambience;

// One footprint on the ground: it shrinks away over its last second and is gone
// stayForTime seconds after it was laid.
public class Footprints : Component
{
    public const float FadeSeconds = 1f;

    public float stayForTime = 4f;

    float _left;

    public float Left => _left;

    public void Lay()
    {
        _left = stayForTime;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        if (_left < FadeSeconds) Transform.LocalScale = new Vector3(_left / FadeSeconds);
    }
}
