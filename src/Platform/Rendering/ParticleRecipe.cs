using System.Numerics;

namespace Marrowind.Platform.Rendering;

// How an effect looks, as one row of data: a table of these reads at a glance and keeps
// every effect's numbers side by side. Rate is per second for every kind but Burst;
// burst is the particle count of a Burst; radius is the spawn disc of fire, smoke and
// trails; Area (snowfall's spawn box) keeps the effect's own unless given.
public sealed record ParticleRecipe(
    ParticleKind Kind, Vector4 Color, int Seed,
    float Rate, float Lifetime, float Size, float Speed, int Burst, float Radius, int MaxParticles)
{
    public Vector3? Area { get; init; }

    public ParticleEffect AddTo(GameObject go)
    {
        var p = go.AddComponent<ParticleEffect>();
        p.Kind = Kind;
        p.Color = Color;
        p.Seed = Seed;
        p.EmissionRate = Rate;
        p.Lifetime = Lifetime;
        p.StartSize = Size;
        p.StartSpeed = Speed;
        p.BurstCount = Burst;
        p.Radius = Radius;
        p.MaxParticles = MaxParticles;
        if (Area is { } area) p.Area = area;
        return p;
    }
}
