using Marrowind.Platform.Kits;

namespace Marrowind.Game.Quests;

// The first quest's guided tutorial. Its pages and the actions that end them come with the
// tutorial work; until then the tutorial ends as soon as it is asked for, so quest 0 is set
// up at once. Later calls (the first-move step halts the joystick and reports here) hand
// the joystick back after a moment, where a page would have been read: setting the quest
// up again would throw the hero back to its start and leave it unable to walk.
public class Tutorials : Component
{
    public GameObject? tutorialPanel;
    public int progress;
    public float pageSeconds = 1f;
    bool _ended;

    public void tutorialOk()
    {
        Prefs.SetInt("Tutorial", 0);
        tutorialPanel?.SetActive(false);
        if (_ended)
        {
            Invoke(nameof(handBackJoystick), pageSeconds);
            return;
        }
        _ended = true;
        GetComponent<QuestManager>()?.setQuestID(Prefs.GetInt("Quest"));
    }

    public void handBackJoystick()
    {
        var stick = GetComponent<QuestManager>()?.Joystick;
        var joystick = stick?.GetComponent<TouchJoystick>() ?? stick?.GetComponentInChildren<TouchJoystick>(true);
        if (joystick != null) joystick.enable = true;
    }
}
