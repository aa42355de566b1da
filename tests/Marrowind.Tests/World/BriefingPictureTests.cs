using Marrowind.Game.Quests;
using Marrowind.Platform.UI;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class BriefingPictureTests
{
    // Several quests share a briefing slot, so before each quest had its own picture the
    // boulder quest showed the city gang and two city quests showed the meat.
    [Fact]
    public void Every_campaign_quest_briefs_with_a_picture_of_its_own()
    {
        var seen = new Dictionary<object, int>();
        for (int quest = 0; quest < QuestManager.FreeModeQuest; quest++)
        {
            using var w = new WorldRun(quest).Load().PassTutorial();
            w.Host.RunSeconds(QuestManager.CutsceneSeconds + 0.1f);
            var shown = w.Director.targets.Where(t => Shown(t)).ToList();
            Assert.NotEmpty(shown);
            var texture = shown[0]!.GetComponent<Image>()!.Texture;
            Assert.NotNull(texture);
            Assert.All(shown, t => Assert.Same(texture, t!.GetComponent<Image>()!.Texture));
            Assert.False(seen.TryGetValue(texture, out int other), $"quests {other} and {quest} brief with the same picture");
            seen[texture] = quest;
        }
    }
}
