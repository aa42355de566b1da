namespace Marrowind.Platform.Kits;

// The weapons of a flying body: launches the current one, steps to the next.
public sealed class WeaponController : Component
{
    public List<WeaponLauncher?> WeaponLists = new();
    public int CurrentWeapon;

    public WeaponLauncher? Current =>
        CurrentWeapon >= 0 && CurrentWeapon < WeaponLists.Count ? WeaponLists[CurrentWeapon] : null;

    public GameObject? LaunchWeapon() => Current is { IsActiveAndEnabled: true } w ? w.Shoot() : null;

    public void SwitchWeapon()
    {
        if (WeaponLists.Count == 0) return;
        CurrentWeapon = (CurrentWeapon + 1) % WeaponLists.Count;
    }
}
