namespace Marrowind.Platform.Rendering;

public enum ParticleKind
{
    // One burst of BurstCount particles flying out and falling (hits, explosions).
    Burst,
    // A steady stream left behind where the object goes.
    Trail,
    // Flakes falling across Area, centred on the object.
    Snowfall,
    // Flames rising, reddening and fading.
    Fire,
    // Puffs rising slowly, growing and fading.
    Smoke,
}
