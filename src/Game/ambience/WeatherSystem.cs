using System.Collections;
using System.Numerics;
using Marrowind.Game.Combat;

namespace Marrowind.Game.Ambience;

// Passing snow showers: clear for delay seconds, then snow where the hero stands for
// delay + 5, again and again until the hero is gone. A shower stays where it started.
public class WeatherSystem : Component
{
    public GameObject? snow;
    public float delay = 20f;
    public GameObject? player;

    // Cached so the cycle allocates nothing once it runs.
    readonly WaitForSeconds _dry = new(20f);
    readonly WaitForSeconds _wet = new(25f);

    public bool Snowing => snow != null && snow.ActiveSelf;

    protected override void Start()
    {
        player = GetComponent<dogsactive>()?.germanshepherds;
        // The first shower would otherwise make its particles 20 s into play.
        if (snow != null)
            foreach (var effect in snow.GetComponentsInChildren<ParticleEffect>(includeInactive: true)) effect.Reserve();
        StartRoutine(Cycle());
    }

    IEnumerator Cycle()
    {
        while (true)
        {
            snow?.SetActive(false);
            _dry.Seconds = delay;
            yield return _dry;
            if (player == null || player.IsDestroyed) yield break;
            if (snow != null)
            {
                var p = player.Transform.Position;
                snow.Transform.Position = new Vector3(p.X, snow.Transform.Position.Y, p.Z);
                snow.SetActive(true);
            }
            _wet.Seconds = delay + 5f;
            yield return _wet;
        }
    }
}
