namespace Marrowind.Game.Player;

// Settings of the dodge roll, filled in the scene; the clips are state or clip names.
public struct DodgeSetting
{
    public bool canDodgeRoll;
    public int staminaUse;
    public string? dodgeForward;
    public string? dodgeLeft;
    public string? dodgeRight;
    public string? dodgeBack;

    public static DodgeSetting Default => new() { staminaUse = 25 };
}
