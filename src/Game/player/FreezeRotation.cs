namespace Marrowind.Game.Player;

// Keeps an icon or marker level and unturned whatever its parent does.
public class FreezeRotation : Component
{
    protected override void Update() => Transform.Rotation = System.Numerics.Quaternion.Identity;
}
