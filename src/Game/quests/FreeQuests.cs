/*
 * Puts a text on the side notice for free quest 4; other numbers, or a missing notice or text,
 * change nothing.
 */
namespace Marrowind.Game.Quests;

// A side notice for free play.
public class FreeQuests : Component
{
    public List<int> FreeQuestVar = new() { 0, 0, 0, 0 };
    public GameObject? sideNotifier;
    public GameObject? mate, Child1, Player;

    public void StartFreeQuest(int quest)
    {
        if (quest != 4) return;
        var text = sideNotifier?.GetComponentInChildren<Text>(true);
        if (text != null) text.Value = "Go Sleep to get Baby Wolf";
    }
}
