namespace Marrowind.Game.Quests;

// The first quest's guided tutorial. Its pages and the actions that end them come with the
// tutorial work; until then the tutorial ends as soon as it is asked for, so quest 0 is set
// up at once.
public class Tutorials : Component
{
    public GameObject? tutorialPanel;
    public int progress;

    public void tutorialOk()
    {
        Prefs.SetInt("Tutorial", 0);
        GetComponent<QuestManager>()?.setQuestID(Prefs.GetInt("Quest"));
        tutorialPanel?.SetActive(false);
    }
}
