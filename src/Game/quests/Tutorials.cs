using Marrowind.Game.Combat;

namespace Marrowind.Game.Quests;

// The first quest's guided tutorial: one picture page at a time, each waiting for the
// control it teaches. Only after the last page is quest 0 set up.
public class Tutorials : Component
{
    public const int RopeAimPage = 5, RopeSwingPage = 6;

    public GameObject? tutorialPanel;
    public int progress;

    public void tutorialOk()
    {
        // A tutorial left half-way does not come back by itself.
        Prefs.SetInt("Tutorial", 0);
        int pages = tutorialPanel != null ? tutorialPanel.Transform.ChildCount : 0;
        var qm = GetComponent<QuestManager>();
        if (progress > pages - 1)
        {
            tutorialPanel?.SetActive(false);
            Level1Script.HandBack(qm);
            qm?.setQuestID(Prefs.GetInt("Quest"));
            return;
        }
        qm?.pausebutton?.SetActive(false);
        tutorialPanel?.SetActive(true);
        tutorialPanel!.Transform.GetChild(progress).GameObject.SetActive(true);
        if (progress > 0) tutorialPanel.Transform.GetChild(progress - 1).GameObject.SetActive(false);
        progress++;
        Level1Script.Find(qm)?.levelone();
    }

    // The rope's two pages: the rope calls these when its aim shows and when a swing has
    // brought the hero to its point.
    public void RopeAimed() => ActionDone(RopeAimPage);

    public void RopeSwung() => ActionDone(RopeSwingPage);

    void ActionDone(int page)
    {
        var qm = GetComponent<QuestManager>();
        if (qm == null || !qm.tutorial || progress != page) return;
        int index = WorldLinks.HeroIndex;
        var hero = index >= 0 && index < qm.players.Count ? qm.players[index] : null;
        var attack = hero?.GetComponent<AttackTriggerC>();
        if (attack == null || !attack.tutorial) return;
        tutorialOkAfter(1f);
    }

    // The page-ending actions come in bursts (a combo, an aim held for many frames); one
    // page must not turn two.
    public void tutorialOkAfter(float delay)
    {
        if (IsInvoking(nameof(tutorialOk))) return;
        Invoke(nameof(tutorialOk), delay);
    }
}
