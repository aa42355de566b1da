using Marrowind.Game.Quests;

namespace Marrowind.Game.Scenes.World;

// Starts the meat run when the market's group is shown, which happens only in quest 8.
internal sealed class MeatRunStarter : Component
{
    protected override void Start() => GameObject.FindObjectOfType<CollectionQuest>()?.StartQuest();
}
