/*
 * Opens a window from the keyboard and draws it in OnGui according to three flags. The trigger
 * events keep enter up to date, and Update turns E into the question and U into the success text,
 * stopping time in both cases. OnGui then picks one page, and the buttons that close the window
 * start time again.
 */
using Marrowind.Platform.Physics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Quests;

// An older quest giver: walking into it offers a window drawn on top of the screen that
// asks whether to start a quest and then shows what to do.
public class QuestTriggerNewC : Component
{
    const string Question = "Are you ready to start a quest ?";
    const string Congratulations = "Congratz you won\nwithout any hussle !";

    public List<GameObject?> questClients = new() { null, null };
    public int questStep;
    public bool enter;
    public GameObject? player;
    public Texture? textWindow;
    public Texture? button;
    public GuiStyle textStyle = new() { FontSize = 22f, Wrap = true, TextColor = new System.Numerics.Vector4(0.15f, 0.1f, 0.05f, 1f) };
    public bool showWindow, showQuest, showSuccess;
    public string questDescription = "";
    public GameObject? questData;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        player = other.GameObject;
        enter = true;
    }

    protected override void OnTriggerExit(Collider other) => enter = false;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.E) && enter)
        {
            showWindow = true;
            Time.TimeScale = 0f;
        }
        // Unlike E, this key does not depend on enter, so it works anywhere.
        if (Input.GetKeyDown(Key.U))
        {
            showWindow = true;
            questDescription = Congratulations;
            showSuccess = true;
            Time.TimeScale = 0f;
        }
    }

    protected override void OnGui()
    {
        float w = Screen.Width, h = Screen.Height;
        // Centred by taking off half the width: on a screen 1920 wide it runs from 830 to 1090.
        if (enter && button != null) Gui.DrawTexture(new Rect(w / 2f - 130f, h - 120f, 260f, 80f), button);
        if (!showWindow) return;

        if (textWindow != null) Gui.DrawTexture(new Rect(80f, h - 255f, 615f, 220f), textWindow);
        var textBox = new Rect(125f, h - 220f, 500f, 200f);
        // Success is tested first, so it wins even when showQuest is still set.
        if (showSuccess)
        {
            Gui.Label(textBox, questDescription, textStyle);
            if (Gui.Button(new Rect(300f, h - 100f, 80f, 30f), "Ok"))
            {
                showWindow = false;
                showSuccess = false;
                Time.TimeScale = 1f;
            }
        }
        else if (showQuest)
        {
            Gui.Label(textBox, questDescription, textStyle);
            if (Gui.Button(new Rect(300f, h - 100f, 80f, 30f), "Ok"))
            {
                // showQuest stays set here, so the next E opens this page directly and not the
                // question.
                showWindow = false;
                Time.TimeScale = 1f;
            }
        }
        else
        {
            Gui.Label(textBox, Question, textStyle);
            if (Gui.Button(new Rect(200f, h - 100f, 80f, 30f), "Yes"))
            {
                showQuest = true;
                questDescription = "";
            }
            if (Gui.Button(new Rect(400f, h - 100f, 80f, 30f), "No"))
            {
                showWindow = false;
                Time.TimeScale = 1f;
            }
        }
    }

    // Moves on past every quest giver whose quest is already done.
    public void CheckQuestSequence()
    {
        // Stops before the last entry, so questStep stays a valid index: with two clients it goes
        // from 0 to 1 at most. An empty entry or one without a QuestClient also ends the search.
        while (questStep < questClients.Count - 1)
        {
            var client = questClients[questStep]?.GetComponent<QuestClient>();
            if (client == null || !client.IsFinished) break;
            questStep++;
        }
    }
}
