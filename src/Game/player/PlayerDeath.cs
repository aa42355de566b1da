/*
 * Switches off the parts in all four lists, then switches on at most one per list by index; the
 * other order would hide the chosen parts too.
 */
namespace Marrowind.Game.Player;

// Dresses the hero's death model in the parts chosen on the customisation screen.
public class PlayerDeath : Component
{
    public List<GameObject?> models = new();
    public List<GameObject?> wings = new();
    public List<GameObject?> HeadObjects = new();
    public List<GameObject?> Weapons = new();

    protected override void Start()
    {
        Hide(models);
        Hide(wings);
        Hide(HeadObjects);
        Hide(Weapons);
        Show(HeadObjects, QuestLink.HeadCount);
        Show(Weapons, QuestLink.WeaponCount);
        Show(models, QuestLink.ClothsCount);
        Show(wings, QuestLink.ClothsCount);
    }

    internal static void Hide(List<GameObject?> list)
    {
        foreach (var go in list) go?.SetActive(false);
    }

    /// <summary>
    /// An index outside the list or an empty slot shows nothing: with three entries, 3 is ignored.
    /// </summary>
    internal static void Show(List<GameObject?> list, int index)
    {
        if (index >= 0 && index < list.Count) list[index]?.SetActive(true);
    }
}
