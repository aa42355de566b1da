using System.Collections;
using System.Numerics;

namespace Marrowind.Game.Quests;

// Quest 8's meat run: one piece at a time, the next appearing where the arrow points once
// the hero has picked up the last.
public class CollectionQuest : Component
{
    static readonly WaitForSeconds FirstPieceDelay = new(1f);

    public GameObject? Meat;
    public List<GameObject?> positions = new();
    public int counter;

    public void StartQuest() => StartRoutine(FirstPiece());

    IEnumerator FirstPiece()
    {
        yield return FirstPieceDelay;
        counter = 0;
        Place(0);
        counter = 1;
    }

    public void gotOne(GameObject? meat)
    {
        GameObject.Destroy(meat);
        if (counter >= positions.Count) return;
        Place(counter);
        counter++;
    }

    void Place(int index)
    {
        var spot = index < positions.Count ? positions[index] : null;
        if (spot == null || Meat == null) return;
        GetComponent<QuestManager>()?.setArrowDirection(spot);
        GameObject.Instantiate(Meat, spot.Transform.Position, Quaternion.Identity);
    }

    public void removeOnTimeUp()
    {
    }
}
