using Marrowind.Game.Kit.Pictures;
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
        DressPictures(director, q);
    }

    // Several quests share a picture slot; the slot that shows wears this quest's own scene.
    static void DressPictures(QuestManager director, int q)
    {
        if (q < 0 || q >= BriefingPictures.ByQuest.Length) return;
        var picture = WorldUi.Picture(BriefingPictures.ByQuest[q]);
        foreach (var slot in director.targets)
        {
            if (slot == null || !slot.ActiveSelf) continue;
            var image = slot.GetComponent<Image>();
            if (image != null) image.Texture = picture;
        }
    }
}
