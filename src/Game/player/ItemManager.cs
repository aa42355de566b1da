namespace Marrowind.Game.Player;

// A hero's item holder: the weapon models it can carry.
public class ItemManager : Component
{
    public GameObject? shield;
    public GameObject? hammer;
    public GameObject? sword;
    public GameObject? web;
    public GameObject? claws;
}
