/*
 * Counts down by frame time and replays the ParticleEffect on its own object; without that effect,
 * nothing plays.
 */
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Scenes.Showcase;

// Fires its burst effect again every few seconds.
public sealed class BurstTimer : Component
{
    public float Interval = 2f;
    ParticleEffect? _fx;
    float _wait;

    protected override void Start() => _fx = GetComponent<ParticleEffect>();

    protected override void Update()
    {
        // The wait starts at zero, so the first burst comes at once.
        _wait -= Time.DeltaTime;
        if (_wait > 0f || _fx == null) return;
        _wait = Interval;
        _fx.Play();
    }
}
