using Marrowind.Game.Quests;

namespace Marrowind.Game.Scenes.World;

// Shows the number of the quest the director runs, or free play.
internal sealed class QuestTitle : Component
{
    public Text? text;
    QuestManager? _director;
    int _shown = -1;

    protected override void Start() => _director = GameObject.FindObjectOfType<QuestManager>();

    protected override void Update()
    {
        if (_director == null || text == null || _director.questId == _shown) return;
        _shown = _director.questId;
        // Past the last definition the world shows the ending, not a quest of that number.
        var quests = _director.GetComponent<Marrowind.Game.Quests.Quests>();
        if (quests != null && _shown >= quests.allQuests.Count) text.Value = "THE END";
        else text.Value = _shown == QuestManager.FreeModeQuest ? "FREE PLAY" : "QUEST " + (_shown + 1);
    }
}
