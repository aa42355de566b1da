namespace Marrowind.Game.Combat;

// The character status every fighter carries (health, defences, death). Its full rules
// come with the health-and-damage work; the fields the quest director reads are here.
public class StatusC : Component
{
    public int maxHealth = 100;
    public int health = 100;
    public bool dead;
}
