using System.Numerics;

namespace Marrowind.Game.Kit.Models.Gallery;

// Tours the gallery's stops: holds each for a few seconds, then glides to the next. Up and
// Down jump between stops, Left and Right pan along the row.
public sealed class GalleryCamera : Component
{
    Vector3[] _eyes = Array.Empty<Vector3>();
    Vector3[] _targets = Array.Empty<Vector3>();
    int _stop;
    float _clock;
    Vector3 _eye, _target;
    float _pan;
    bool _placed;

    public float HoldSeconds { get; set; } = 5f;
    public float GlideSeconds { get; set; } = 1.6f;
    public int StopCount => _eyes.Length;
    public int Stop => _stop;

    // How far the current stop's eye is from what it looks at.
    public float ViewDistance => _eyes.Length == 0 ? 10f : Vector3.Distance(_eyes[_stop], _targets[_stop]);

    public void SetStops(Vector3[] eyes, Vector3[] targets)
    {
        _eyes = eyes;
        _targets = targets;
        _stop = 0;
        _clock = 0f;
        _placed = false;
    }

    protected override void LateUpdate()
    {
        if (_eyes.Length == 0) return;
        float dt = Time.UnscaledDeltaTime;
        _clock += dt;
        if (Input.GetKeyDown(Key.Down)) Jump(_stop + 1);
        if (Input.GetKeyDown(Key.Up)) Jump(_stop - 1);
        if (Input.GetKey(Key.Right)) _pan += 6f * dt;
        if (Input.GetKey(Key.Left)) _pan -= 6f * dt;
        if (_clock >= HoldSeconds + GlideSeconds) Jump(_stop + 1);

        var eye = _eyes[_stop] + new Vector3(_pan, 0f, 0f);
        var target = _targets[_stop] + new Vector3(_pan, 0f, 0f);
        // A slow drift while holding, so the view never freezes.
        float drift = MathF.Sin(_clock * 0.5f) * 0.6f;
        eye += new Vector3(drift, 0f, 0f);
        if (!_placed)
        {
            _eye = eye;
            _target = target;
            _placed = true;
        }
        float k = 1f - MathF.Exp(-dt * 3.5f);
        _eye = Vector3.Lerp(_eye, eye, k);
        _target = Vector3.Lerp(_target, target, k);
        Transform.Position = _eye;
        Transform.Rotation = MathUtil.LookRotation(_target - _eye, Vector3.UnitY);
    }

    void Jump(int stop)
    {
        int n = _eyes.Length;
        _stop = ((stop % n) + n) % n;
        _clock = 0f;
        _pan = 0f;
    }
}
