using Marrowind.Platform.Physics;

namespace Marrowind.Game.Actors;

// The zone in front of a traffic car (its child, or a zone riding along with it): the
// car waits while the hero stands in it.
public class StopOnDetect : Component
{
    CarAI? Car => (GetComponent<CarZone>()?.car ?? Transform.Parent?.GameObject)?.GetComponent<CarAI>();

    protected override void Start()
    {
        var car = Car;
        if (car != null && car.taken) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var car = Car;
        if (car == null || car.taken) return;
        if (car.chaser) car.Catch();
        else car.Stop();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var car = Car;
        if (car != null && !car.taken) car.ResumeUnlessCaught();
    }
}
