/*
 * Switches groups of animals on and off as trigger zones are entered. Start hides the five groups,
 * so none shows before the first zone; OnTriggerEnter then picks a case by name and hands Show one
 * group to reveal and three to hide. Leaving a zone changes nothing, so its animals stay until
 * another zone hides them.
 */
namespace Marrowind.Game.Actors;

// On the hero: shows the animals of the landscape area it entered last and hides the rest.
// The far jungle's group is never hidden by another area.
public class AreaSpawner : Component
{
    public GameObject? farmAnimals;
    public GameObject? jungleAnimals;
    public GameObject? jungle2Animals;
    public GameObject? hillAnimals;
    public GameObject? waterAnimals;

    protected override void Start()
    {
        farmAnimals?.SetActive(false);
        jungleAnimals?.SetActive(false);
        jungle2Animals?.SetActive(false);
        hillAnimals?.SetActive(false);
        waterAnimals?.SetActive(false);
    }

    protected override void OnTriggerEnter(Platform.Physics.Collider other)
    {
        // Matches the scene object's exact name, case included; a trigger with another name
        // changes nothing.
        switch (other.GameObject.Name)
        {
            case "Farm Collider":
                Show(farmAnimals, jungleAnimals, hillAnimals, waterAnimals);
                Log.Info("spawn farm animals");
                break;
            case "Jungle Collider":
                Show(jungle2Animals, farmAnimals, hillAnimals, waterAnimals);
                break;
            case "Jungle Collider2":
                Show(jungleAnimals, farmAnimals, hillAnimals, waterAnimals);
                break;
            case "Hill Collider":
                Show(hillAnimals, farmAnimals, jungleAnimals, waterAnimals);
                Log.Info("spawn Hill animals");
                break;
            case "Water Collider":
                Show(waterAnimals, farmAnimals, jungleAnimals, hillAnimals);
                Log.Info("spawn water animals");
                break;
        }
    }

    /// <summary>
    /// Hiding runs last, so a group passed both as shown and as hidden would end hidden. Null
    /// groups are skipped.
    /// </summary>
    static void Show(GameObject? shown, GameObject? a, GameObject? b, GameObject? c)
    {
        shown?.SetActive(true);
        a?.SetActive(false);
        b?.SetActive(false);
        c?.SetActive(false);
    }
}
