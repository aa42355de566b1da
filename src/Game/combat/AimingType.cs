/*
 * Selects whether the attack point follows the camera's view (Raycast).
 */
namespace Marrowind.Game.Combat;

public enum AimingType
{
    Normal = 0,
    Raycast = 1,
}
