using Marrowind.Game.Customise;

namespace Marrowind.Game.Scenes.FrontEnd;

// The hero on the customisation screen's stand: one object per head, body, wings and
// weapon, of which the screen shows the chosen ones. The models come from the art kit;
// until they are in, each part is an empty object of its name.
public static class PreviewHero
{
    public static void Build(ChangeGadgets screen)
    {
        var player = new GameObject("Player");
        screen.Player = player;
        screen.HeadObjects = Parts(player, "HeadObjects", "Head", 3);
        screen.ClothesObjects = Parts(player, "ClothesObjects", "Body", 6);
        screen.ClothesObjectswings = Parts(player, "ClothesObjectswings", "Wings", 6);
        screen.WeaponsObjects = Parts(player, "WeaponsObjects", "Weapon", 5);
    }

    static GameObject?[] Parts(GameObject player, string group, string name, int count)
    {
        var holder = new GameObject(group, player.Transform);
        var parts = new GameObject?[count];
        for (int i = 0; i < count; i++) parts[i] = new GameObject(name + i, holder.Transform);
        return parts;
    }
}
