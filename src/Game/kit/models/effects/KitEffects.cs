using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Effects;

// Ready-made effects: each call puts the effect's components on the given object and
// returns the main one. Every random source is seeded, so an effect replays the same.
public static class KitEffects
{
    public static readonly Vector4 RopeColor = Rgb.Hex("#E8D8A8");

    // Kind, colour, seed, rate, lifetime, size, speed, burst, radius, max particles; what a
    // kind does not use keeps the effect's default (rate 20, burst 30, radius 0.25).
    static readonly ParticleRecipe HitFlashLook = new(ParticleKind.Burst, new Vector4(1f, 0.95f, 0.6f, 1f), 21, 20f, 0.35f, 0.28f, 4.5f, 18, 0.25f, 24);
    static readonly ParticleRecipe ThunderLook = new(ParticleKind.Burst, new Vector4(0.62f, 0.86f, 1f, 1f), 23, 20f, 0.7f, 0.42f, 9f, 55, 0.25f, 64);
    static readonly ParticleRecipe ExplosionLook = new(ParticleKind.Burst, new Vector4(1f, 0.62f, 0.18f, 1f), 25, 20f, 0.9f, 0.75f, 8f, 70, 0.25f, 80);
    static readonly ParticleRecipe FireLook = new(ParticleKind.Fire, new Vector4(1f, 0.78f, 0.24f, 1f), 27, 60f, 0.8f, 0.6f, 2.6f, 30, 0.5f, 96);
    static readonly ParticleRecipe SmokeLook = new(ParticleKind.Smoke, new Vector4(0.42f, 0.42f, 0.46f, 0.6f), 29, 12f, 3f, 0.9f, 2f, 30, 0.25f, 64);
    static readonly ParticleRecipe SnowLook = new(ParticleKind.Snowfall, new Vector4(1f, 1f, 1f, 0.95f), 31, 140f, 7f, 0.15f, 3f, 30, 0.25f, 1100) { Area = new Vector3(60f, 4f, 60f) };
    static readonly ParticleRecipe SparkleLook = new(ParticleKind.Burst, new Vector4(1f, 0.86f, 0.35f, 1f), 33, 20f, 0.8f, 0.22f, 3f, 26, 0.25f, 32);

    // The white-gold spark of a landed blow.
    public static ParticleEffect HitFlash(GameObject go) => HitFlashLook.AddTo(go);

    // The hammer's strike: a bolt from the sky and a burst of blue sparks.
    public static ParticleEffect ThunderStrike(GameObject go)
    {
        var p = ThunderLook.AddTo(go);
        var bolt = new GameObject("Bolt", go.Transform);
        bolt.AddComponent(new MeshRenderer(BoltMesh, KitMaterials.Glow));
        bolt.AddComponent<ShrinkAway>().Duration = 0.5f;
        return p;
    }

    public static ParticleEffect Explosion(GameObject go)
    {
        var p = ExplosionLook.AddTo(go);
        var smoke = new GameObject("Smoke", go.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var s = Smoke(smoke);
        s.Looping = false;
        s.Duration = 1.2f;
        s.EmissionRate = 24f;
        return p;
    }

    public static ParticleEffect Fire(GameObject go) => FireLook.AddTo(go);

    public static ParticleEffect Smoke(GameObject go) => SmokeLook.AddTo(go);

    // Snow over a 60 x 60 area centred on the object, falling from its height.
    public static ParticleEffect Snowfall(GameObject go) => SnowLook.AddTo(go);

    // A small golden puff, played whenever its object is shown (the hero's "Particle").
    public static ParticleEffect Sparkle(GameObject go) => SparkleLook.AddTo(go);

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
