/*
 * Turns the quest list text into sorted, distinct screen numbers, then cuts them into unbroken
 * runs. Legs relies on the order TryParse leaves.
 */
namespace Marrowind.Pilot;

// "1,4,8-11": quests as numbered on screen.
public static class QuestList
{
    public const int Last = 11;

    public static bool TryParse(string text, out List<int> quests, out string error)
    {
        quests = new List<int>();
        error = "";
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = part.Split('-');
            // "4" has one end, used as both a and b; "1-2-3" has three and is refused, as is
            // "11-8".
            if (ends.Length > 2 || !int.TryParse(ends[0], out int a) || !int.TryParse(ends[^1], out int b) || a < 1 || b > Last || a > b)
            {
                error = $"'{part}' is not a quest or a range of quests between 1 and {Last}.";
                return false;
            }
            for (int q = a; q <= b; q++)
                if (!quests.Contains(q)) quests.Add(q);
        }
        if (quests.Count == 0) { error = "no quest given."; return false; }
        quests.Sort();
        return true;
    }

    // Consecutive quests are played in one go, as the campaign runs.
    public static List<List<int>> Legs(List<int> quests)
    {
        var legs = new List<List<int>>();
        foreach (var q in quests)
        {
            // 1,4,8,9 gives the legs 1, 4 and 8-9: a number joins the last leg when it follows
            // directly.
            if (legs.Count > 0 && legs[^1][^1] == q - 1) legs[^1].Add(q);
            else legs.Add(new List<int> { q });
        }
        return legs;
    }
}
