using System.Numerics;

namespace Marrowind.Platform.Kits;

// One weapon of a flying body: launches copies of its missile template from its own
// place along its own heading, no faster than its fire interval allows.
public sealed class WeaponLauncher : Component
{
    public GameObject? Missile;
    public float FireRate = 0.15f;
    public Vector3 Spread;

    // Called with every missile just made, for the game to arm it (damage, shooter).
    public Action<GameObject>? Armed;

    float _nextFire;

    public bool Ready => Time.Now >= _nextFire;

    public GameObject? Shoot()
    {
        if (Missile == null || !Ready) return null;
        _nextFire = Time.Now + FireRate;
        var rotation = Transform.Rotation;
        if (Spread != Vector3.Zero)
            rotation *= MathUtil.FromEulerDegrees(GameRandom.Range(-Spread.X, Spread.X), GameRandom.Range(-Spread.Y, Spread.Y), 0f);
        var shot = GameObject.Instantiate(Missile, Transform.Position, rotation);
        Armed?.Invoke(shot);
        return shot;
    }
}
