namespace Marrowind.Game.Flow;

// Which page the vehicle-and-level scene opens on. Arriving from the customisation screen
// (or after a skipped quest) the showroom comes first; its tool choice reloads the scene,
// which then opens on the quest choice: the story introduction before the very first
// quest, the level select after that.
public class CrazyLevelPages : Component
{
    public enum Page { Showroom, Story, LevelSelect }

    // Set by the tool choice just before it reloads the scene.
    public static bool toolChosen;

    public GameObject? showroom;
    public GameObject? story;
    public GameObject? levelSelect;

    public Page Shown { get; private set; }

    protected override void Awake()
    {
        Shown = Choose(toolChosen, Prefs.GetInt("Quest"));
        toolChosen = false;
        showroom?.SetActive(Shown == Page.Showroom);
        story?.SetActive(Shown == Page.Story);
        levelSelect?.SetActive(Shown == Page.LevelSelect);
    }

    public static Page Choose(bool afterToolChoice, int quest)
    {
        if (!afterToolChoice) return Page.Showroom;
        return quest == 0 ? Page.Story : Page.LevelSelect;
    }
}
