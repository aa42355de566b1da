namespace Marrowind.Game.Quests;

// The in-game canvas with a second eat button and a modal dialog. The dialog's effect on the
// hero's tutorial counter comes with the tutorial work; showing, biting and closing are here.
public class CanvasScript : Component
{
    const string NewQuestMessage = "Get Ready For New Quest";
    const string TimeUpMessage = "Time Up ! You have to start Quest from start !";

    public GameObject? Eat;
    public Image? EatBAR;
    public bool allowEat = true;
    public float eatProgress = 1f;
    public GameObject? DialogBox;
    public bool newQuest;
    public bool StartAgain;

    public void showEat() => Eat?.SetActive(true);

    public void hideEat() => Eat?.SetActive(false);

    public bool Eatbar()
    {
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
        if (!StartAgain && !newQuest) return;
        DialogBox?.SetActive(false);
        StartAgain = newQuest = false;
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
