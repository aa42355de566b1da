namespace Marrowind.Game.Kit.Models.Heroes;

// Sits on each of the hero's body models. Whoever shows a body (the dresser, or game code
// switching its own list of bodies on and off) also gets that body's arms, legs, tail and
// head fur, since those parts are shared between the bodies.
public sealed class HeroBodyLink : Component
{
    public int Index;
    public HeroDresser? Dresser;

    protected override void OnEnable() => Dresser?.FitBody(Index);
}
