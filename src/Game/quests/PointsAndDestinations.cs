using System.Collections;

namespace Marrowind.Game.Quests;

// Quest 12's trigger point: reaching it takes the hero out of the world and, at the end
// of that quest, on to the next part of the story.
public class PointsAndDestinations : Component
{
    static readonly WaitForSeconds OneSecond = new(1f);

    public int questId;
    public GameObject? player;

    public void Action()
    {
        var director = GetComponent<QuestManager>();
        if (director == null) return;
        questId = director.getQuestID();
        player = QuestManager.Item(director.players, WorldLinks.HeroIndex);
        StartRoutine(LeaveWorld());
    }

    IEnumerator LeaveWorld()
    {
        yield return OneSecond;
        GameObject.Destroy(player);
        if (questId != 12) yield break;
        Prefs.SetInt("Quest", 13);
        Prefs.SetString("Scene", "CutScene");
        SceneManager.LoadScene("Loading");
    }
}
