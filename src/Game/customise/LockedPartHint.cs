using Marrowind.Game.Quests;

namespace Marrowind.Game.Customise;

// The hint bar under the hero. A tap on a locked part says which quest opens it, for a few
// seconds; before, such a tap did nothing at all.
public class LockedPartHint : Component
{
    const float ShowSeconds = 3f;
    public const string Default = "Tap a part to dress your hero";

    public Text? text;
    float _until = -1f;

    public void Tell(string counterKey, int item)
    {
        if (text == null) return;
        text.Value = Message(counterKey, item);
        _until = Time.Now + ShowSeconds;
    }

    // Quests are numbered from 1 on screen.
    public static string Message(string counterKey, int item)
    {
        int quest = QuestManager.QuestUnlocking(counterKey, item);
        return quest < 0 ? "Locked" : $"Locked: finish quest {quest + 1} to unlock it";
    }

    protected override void Update()
    {
        if (_until < 0f || Time.Now < _until) return;
        _until = -1f;
        if (text != null) text.Value = Default;
    }
}
