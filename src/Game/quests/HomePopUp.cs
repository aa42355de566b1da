/*
 * Passes the home panel's buttons on to the hero and the two followers. The first Update with
 * startFlow set picks the active hero from playerList, which SleepWakeUp then needs as the
 * receiver of its "Sleep" message.
 */
using Marrowind.Game.Actors;
using Marrowind.Game.Player;

namespace Marrowind.Game.Quests;

// The panel at the hero's home: sleep, and call or leave the mate and the young one.
public class HomePopUp : Component
{
    public GameObject? Mate, Child;
    public Button? leaveCallButton;
    public Button? sleepWakeUpButton;
    public List<GameObject?> playerList = new();
    public GameObject? player;
    public bool startFlow = true;

    protected override void Update()
    {
        if (!startFlow) return;
        startFlow = false;
        foreach (var hero in playerList)
            if (hero != null && hero.ActiveInHierarchy) player = hero;
    }

    public void SleepWakeUp() => player?.SendMessage("Sleep");

    public void LeaveCallMate()
    {
        var mate = Mate?.GetComponent<AllyFollower>();
        var child = Child?.GetComponent<AllyFollower>();
        if (Mate == null || Child == null || mate == null || child == null)
        {
            Log.Info("Please assign mate and child object in HomePopUp script");
            return;
        }
        // Either one following counts as both, so the pair ends up in step: with the mate
        // following and the child not, both stop and the label offers "Call".
        bool following = mate.allowFollowing || child.allowFollowing;
        mate.allowFollowing = child.allowFollowing = !following;
        var label = leaveCallButton?.GetComponentInChildren<Text>(true);
        if (label != null) label.Value = following ? "Call" : "Leave";
    }
}
