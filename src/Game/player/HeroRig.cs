namespace Marrowind.Game.Player;

// Gives a hero object of the world everything it needs to be played (controller, motor,
// status, cameras). The world's builder calls it for every walking hero slot.
public static class HeroRig
{
    public static void Equip(GameObject hero, int heroIndex, GameObject gameManager)
    {
    }
}
