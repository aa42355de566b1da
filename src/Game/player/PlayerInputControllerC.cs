namespace Marrowind.Game.Player;

// The walking hero's controller. Its behaviour comes with the hero-on-foot work.
public class PlayerInputControllerC : Component
{
}
