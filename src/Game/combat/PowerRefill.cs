using Marrowind.Platform.Kits;

namespace Marrowind.Game.Combat;

// The weapon button's refill after a hammer strike or a shield throw: the button is out of
// use while its fill image climbs back in steps.
internal static class PowerRefill
{
    public const int WeaponZone = 1;

    public static TouchControls? FindRig() => GameObject.Find(Player.ControlsRig.RigName)?.GetComponent<TouchControls>();

    // The move joystick's speed pair: (0, 0) holds the hero still during a power.
    public static void JoystickSpeed(GameObject? controls, System.Numerics.Vector2 speed)
    {
        var j = controls?.GetComponent<TouchJoystick>() ?? controls?.GetComponentInChildren<TouchJoystick>(true);
        if (j != null) j.speed = speed;
    }

    public static Image? Fill(GameObject? fillimage) => fillimage?.GetComponent<Image>();
}
