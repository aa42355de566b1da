namespace Marrowind.Game.Quests;

public partial class QuestManager
{
    // Eaten or rescued: "Meat", "Cat".
    public void consumed(string name) => Count(name);

    // A car parked at its destination, by the car's own name.
    public void reached(string name) => Count(name);

    // Any character but the hero that died, by its object name.
    public void targetKilled(GameObject? dead)
    {
        if (dead != null) Count(dead.Name);
    }

    // A name listed twice counts for both entries at once.
    void Count(string name)
    {
        for (int i = 0; i < target.Count && i < Amount.Count; i++)
        {
            if (target[i] != name || Amount[i] <= 0) continue;
            Amount[i]--;
            var count = ChildText(FirstIcon(name));
            if (count != null) count.Value = NumberText.Of(Amount[i]);
        }
    }

    GameObject? FirstIcon(string name)
    {
        foreach (var icon in animals)
            if (icon != null && icon.Name == name) return icon;
        return null;
    }
}
