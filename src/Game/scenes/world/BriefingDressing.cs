using Marrowind.Game.Quests;

namespace Marrowind.Game.Scenes.World;

// Puts the quest's number on the briefing box and its picture in the frame whenever the box opens.
internal sealed class BriefingDressing : Component
{
    public Text? title;

    protected override void OnEnable()
    {
        var director = GameObject.FindObjectOfType<QuestManager>();
        if (director == null) return;
        int q = director.getQuestID();
        if (title != null) title.Value = q == QuestManager.FreeModeQuest ? "FREE PLAY" : "QUEST " + (q + 1);
        director.showTarget(q);
    }
}
