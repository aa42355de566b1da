namespace Marrowind.Game.Player;

// On every hero object: the way back to the game-manager object of the world.
public class Manager : Component
{
    public GameObject? gameManager;

    public Tranformation? Switcher => gameManager?.GetComponent<Tranformation>();
}
