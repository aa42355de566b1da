namespace Marrowind.Game.Kit.Animation;

// The kind of skeleton a poser drives: which roles it expects and which pose library it uses.
public enum BodyPlan : byte
{
    Biped,
    Quadruped,
    Spider,
    Wings,
    Vehicle,
    Gate,
}
