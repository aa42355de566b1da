using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Effects;

// Ready-made effects: each call puts the effect's components on the given object and
// returns the main one. Every random source is seeded, so an effect replays the same.
public static class KitEffects
{
    public static readonly Vector4 RopeColor = Rgb.Hex("#E8D8A8");

    static ParticleEffect Particles(GameObject go, ParticleKind kind, Vector4 color, int seed)
    {
        var p = go.AddComponent<ParticleEffect>();
        p.Kind = kind;
        p.Color = color;
        p.Seed = seed;
        return p;
    }

    // The white-gold spark of a landed blow.
    public static ParticleEffect HitFlash(GameObject go)
    {
        var p = Particles(go, ParticleKind.Burst, new Vector4(1f, 0.95f, 0.6f, 1f), 21);
        p.BurstCount = 18;
        p.StartSpeed = 4.5f;
        p.StartSize = 0.28f;
        p.Lifetime = 0.35f;
        p.MaxParticles = 24;
        return p;
    }

    // The hammer's strike: a bolt from the sky and a burst of blue sparks.
    public static ParticleEffect ThunderStrike(GameObject go)
    {
        var p = Particles(go, ParticleKind.Burst, new Vector4(0.62f, 0.86f, 1f, 1f), 23);
        p.BurstCount = 55;
        p.StartSpeed = 9f;
        p.StartSize = 0.42f;
        p.Lifetime = 0.7f;
        p.MaxParticles = 64;
        var bolt = new GameObject("Bolt", go.Transform);
        bolt.AddComponent(new MeshRenderer(BoltMesh, KitMaterials.Glow));
        bolt.AddComponent<ShrinkAway>().Duration = 0.5f;
        return p;
    }

    public static ParticleEffect Explosion(GameObject go)
    {
        var p = Particles(go, ParticleKind.Burst, new Vector4(1f, 0.62f, 0.18f, 1f), 25);
        p.BurstCount = 70;
        p.StartSpeed = 8f;
        p.StartSize = 0.75f;
        p.Lifetime = 0.9f;
        p.MaxParticles = 80;
        var smoke = new GameObject("Smoke", go.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var s = Smoke(smoke);
        s.Looping = false;
        s.Duration = 1.2f;
        s.EmissionRate = 24f;
        return p;
    }

    public static ParticleEffect Fire(GameObject go)
    {
        var p = Particles(go, ParticleKind.Fire, new Vector4(1f, 0.78f, 0.24f, 1f), 27);
        p.EmissionRate = 60f;
        p.Lifetime = 0.8f;
        p.StartSize = 0.6f;
        p.StartSpeed = 2.6f;
        p.Radius = 0.5f;
        p.MaxParticles = 96;
        return p;
    }

    public static ParticleEffect Smoke(GameObject go)
    {
        var p = Particles(go, ParticleKind.Smoke, new Vector4(0.42f, 0.42f, 0.46f, 0.6f), 29);
        p.EmissionRate = 12f;
        p.Lifetime = 3f;
        p.StartSize = 0.9f;
        p.StartSpeed = 2f;
        p.MaxParticles = 64;
        return p;
    }

    // Snow over a 60 x 60 area centred on the object, falling from its height.
    public static ParticleEffect Snowfall(GameObject go)
    {
        var p = Particles(go, ParticleKind.Snowfall, new Vector4(1f, 1f, 1f, 0.95f), 31);
        p.Area = new Vector3(60f, 4f, 60f);
        p.EmissionRate = 140f;
        p.Lifetime = 7f;
        p.StartSpeed = 3f;
        p.StartSize = 0.15f;
        p.MaxParticles = 1100;
        return p;
    }

    // A small golden puff, played whenever its object is shown (the hero's "Particle").
    public static ParticleEffect Sparkle(GameObject go)
    {
        var p = Particles(go, ParticleKind.Burst, new Vector4(1f, 0.86f, 0.35f, 1f), 33);
        p.BurstCount = 26;
        p.StartSpeed = 3f;
        p.StartSize = 0.22f;
        p.Lifetime = 0.8f;
        p.MaxParticles = 32;
        return p;
    }

    public static Decal Footprint(GameObject go)
    {
        var d = go.AddComponent<Decal>();
        d.Size = new Vector2(0.28f, 0.42f);
        return d;
    }

    // The hero's rope: a two-point line in world space.
    public static LineRenderer Rope(GameObject go)
    {
        var l = go.AddComponent<LineRenderer>();
        l.Width = 0.07f;
        l.Color = RopeColor;
        l.UseWorldSpace = true;
        l.PositionCount = 2;
        return l;
    }

    // A zigzag bolt from 8 units up down to the object.
    public static Mesh BoltMesh => KitMeshes.Get("Effect/Bolt", () =>
    {
        var s = new ShapeBuilder();
        var c = new Vector4(0.8f, 0.93f, 1f, 1f);
        Vector3[] pts = { new(0f, 8f, 0f), new(0.5f, 6.2f, 0.1f), new(-0.3f, 4.6f, 0f), new(0.4f, 3f, -0.1f), new(-0.2f, 1.4f, 0f), new(0f, 0f, 0f) };
        for (int i = 0; i + 1 < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[i + 1];
            var mid = (a + b) * 0.5f;
            var d = b - a;
            float len = d.Length();
            float tilt = MathF.Atan2(d.X, -d.Y) * MathUtil.Rad2Deg;
            s.Box(mid, new Vector3(0.16f, len + 0.1f, 0.16f), c, new Vector3(0f, 0f, tilt));
        }
        return s.ToMesh("Bolt");
    });
}
