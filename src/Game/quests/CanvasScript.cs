/*
 * Runs an eat button with its bar, and one dialog box shared by two messages. StartNewQuest and
 * TimeUpStartAgain fill the box through ShowDialog and set newQuest or StartAgain; closeDialog
 * reads those flags to decide whether there is a dialog to close. Start looks up the player input
 * whose eats and tutorialprogress are changed here.
 */
using Marrowind.Game.Player;

namespace Marrowind.Game.Quests;

// The in-game canvas with a second eat button and a modal dialog.
public class CanvasScript : Component
{
    const string NewQuestMessage = "Get Ready For New Quest";
    const string TimeUpMessage = "Time Up ! You have to start Quest from start !";
    const int DialogDoneProgress = 50;

    public List<GameObject?> playerList = new() { null, null, null };
    public GameObject? player;
    public GameObject? Eat;
    public Image? EatBAR;
    public bool allowEat = true;
    public float eatProgress = 1f;
    public GameObject? DialogBox;
    public bool newQuest;
    public bool StartAgain;
    public QuestManager? qm;
    public PlayerInputControllerC? playerClass;

    bool _found;

    protected override void Start()
    {
        playerClass = GameObject.FindObjectOfType<PlayerInputControllerC>();
        qm = GameObject.FindObjectOfType<QuestManager>();
    }

    protected override void Update()
    {
        // The search runs once, in the first Update; if several heroes are active, the last in the
        // list wins.
        if (_found) return;
        _found = true;
        for (int i = 0; i < playerList.Count; i++)
            if (playerList[i] is { ActiveInHierarchy: true } hero) player = hero;
    }

    public void showEat()
    {
        Eat?.SetActive(true);
        if (playerClass != null) playerClass.eats = true;
    }

    public void hideEat() => Eat?.SetActive(false);

    public bool Eatbar()
    {
        // Float rounding leaves slightly more than 0.2 after four bites, so a fifth still passes
        // and brings the bar to almost 0. The sixth call hides the button, resets the progress to
        // 1 and returns false.
        if (eatProgress > 0.2f)
        {
            eatProgress -= 0.2f;
            if (EatBAR != null) EatBAR.FillAmount = eatProgress;
            allowEat = true;
            return true;
        }
        Eat?.SetActive(false);
        eatProgress = 1f;
        allowEat = false;
        return false;
    }

    public void StartNewQuest(int quest)
    {
        ShowDialog(NewQuestMessage);
        Time.TimeScale = 0f;
        newQuest = quest != 0;
    }

    public void TimeUpStartAgain()
    {
        ShowDialog(TimeUpMessage);
        StartAgain = true;
    }

    public void closeDialog()
    {
        // Counts on each call, even with no flag set; when a flagged dialog closes, the assignment
        // below replaces the result with 50.
        if (playerClass != null) playerClass.tutorialprogress++;
        if (!StartAgain && !newQuest) return;
        DialogBox?.SetActive(false);
        StartAgain = newQuest = false;
        if (playerClass != null) playerClass.tutorialprogress = DialogDoneProgress;
        Time.TimeScale = 1f;
    }

    void ShowDialog(string message)
    {
        if (DialogBox == null) return;
        DialogBox.SetActive(true);
        var text = DialogBox.GetComponentInChildren<Text>(true);
        if (text != null) text.Value = message;
    }
}
