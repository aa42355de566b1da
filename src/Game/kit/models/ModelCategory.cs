namespace Marrowind.Game.Kit.Models;

// The catalogue's shelves, in the order the gallery lays them out.
public enum ModelCategory
{
    Hero,
    HeroPart,
    Animal,
    Person,
    Enemy,
    Death,
    Vehicle,
    Nature,
    City,
    Prop,
    Effect,
}
