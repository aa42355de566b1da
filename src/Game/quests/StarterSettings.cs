namespace Marrowind.Game.Quests;

// Puts food out when the world starts: a copy of the first mushroom at each of the first
// seven food places.
public class StarterSettings : Component
{
    public const int FoodPlaces = 7;

    public List<GameObject?> Mushrooms = new();
    public GameObject? FoodPoints;

    protected override void Start()
    {
        var mushroom = Mushrooms.Count > 0 ? Mushrooms[0] : null;
        if (mushroom == null || FoodPoints == null) return;
        int n = Math.Min(FoodPlaces, FoodPoints.Transform.ChildCount);
        for (int i = 0; i < n; i++)
        {
            var place = FoodPoints.Transform.GetChild(i);
            GameObject.Instantiate(mushroom, place.Position, place.Rotation);
        }
    }
}
