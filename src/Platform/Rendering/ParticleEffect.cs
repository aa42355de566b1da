using System.Numerics;

namespace Marrowind.Platform.Rendering;

// A particle effect simulated in the core after every LateUpdate, in world space. All
// particles live in one array sized by MaxParticles when the effect starts: nothing is
// allocated while it plays. The random sequence is seeded, so a replay looks the same.
public sealed class ParticleEffect : Component, IRenderSlot
{
    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    bool _emitting;
    float _emitClock;
    float _emitAccumulator;
    SeededRandom _random = new(1);
    RenderWorld? _world;

    int IRenderSlot.RenderSlot { get; set; } = -1;

    public ParticleKind Kind { get; set; } = ParticleKind.Burst;

    // Seconds one particle lives (each one a little shorter, by up to a fifth).
    public float Lifetime { get; set; } = 1f;

    // Particles per second for every kind but Burst.
    public float EmissionRate { get; set; } = 20f;
    public int BurstCount { get; set; } = 30;
    public Vector4 Color { get; set; } = Vector4.One;
    public float StartSize { get; set; } = 0.3f;
    public float StartSpeed { get; set; } = 2f;

    // Spawn box of snowfall, centred on the object.
    public Vector3 Area { get; set; } = new(30f, 0f, 30f);

    // Spawn disc of fire, smoke and trails.
    public float Radius { get; set; } = 0.25f;

    // Emission runs forever when looping, else for Duration seconds.
    public bool Looping { get; set; } = true;
    public float Duration { get; set; } = 5f;
    public bool PlayOnAwake { get; set; } = true;
    public int MaxParticles { get; set; } = 256;
    public int Seed { get; set; } = 1;

    public bool IsEmitting => _emitting;

    // Emitting, or particles still alive.
    public bool IsPlaying => _emitting || _count > 0;
    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    public void Play()
    {
        EnsurePool();
        _emitting = true;
        _emitClock = 0f;
        _emitAccumulator = 0f;
        if (Kind == ParticleKind.Burst)
        {
            for (int i = 0; i < BurstCount; i++) Emit();
            _emitting = false;
        }
    }

    // Makes the particle array now, for an effect that first plays in the middle of the game.
    public void Reserve() => EnsurePool();

    // Stops emitting; live particles run out their lives.
    public void Stop() => _emitting = false;

    public void Stop(bool clear)
    {
        _emitting = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    void EnsurePool()
    {
        if (_particles.Length != MaxParticles)
        {
            _particles = new Particle[Math.Max(1, MaxParticles)];
            _count = 0;
        }
    }

    // Neighbouring seeds are spread apart so effects seeded 1, 2, 3 do not start alike.
    protected override void Awake() => _random = new SeededRandom((uint)Seed * 2654435761u + 0x9E3779B9u | 1u);

    protected override void OnEnable()
    {
        _world = RenderWorld.Of(Engines.Require(GameObject));
        _world.Particles.Add(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        _world?.Particles.Remove(this);
        _world = null;
        _emitting = false;
        _count = 0;
    }

    protected override void LateUpdate() => Simulate(Time.DeltaTime);

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (!_emitting) return;
        _emitClock += dt;
        _emitAccumulator += EmissionRate * dt;
        while (_emitAccumulator >= 1f)
        {
            _emitAccumulator -= 1f;
            Emit();
        }
        if (!Looping && _emitClock >= Duration) _emitting = false;
    }

    void Age(float dt)
    {
        float gravity = Kind == ParticleKind.Burst ? -6f : 0f;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            float t = p.Age / p.Lifetime;
            p.Velocity.Y += gravity * dt;
            if (Kind == ParticleKind.Snowfall) p.Velocity.X = MathF.Sin(p.Age * 2f + p.Spin) * 0.4f;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            Shade(ref p, t);
            i++;
        }
    }

    // Size and colour over a particle's life, by kind.
    void Shade(ref Particle p, float t)
    {
        var c = Color;
        switch (Kind)
        {
            case ParticleKind.Fire:
                p.Size = p.StartSize * (1f - 0.7f * t);
                c = Vector4.Lerp(c, new Vector4(c.X * 0.9f, c.Y * 0.25f, c.Z * 0.1f, 0f), t);
                break;
            case ParticleKind.Smoke:
                p.Size = p.StartSize * (1f + 1.5f * t);
                c.W *= t < 0.15f ? t / 0.15f : 1f - (t - 0.15f) / 0.85f;
                break;
            case ParticleKind.Snowfall:
                p.Size = p.StartSize;
                c.W *= t > 0.9f ? (1f - t) / 0.1f : 1f;
                break;
            default:
                p.Size = p.StartSize * (1f - t);
                c.W *= t > 0.6f ? (1f - t) / 0.4f : 1f;
                break;
        }
        p.Color = c;
    }

    void Emit()
    {
        if (_count >= _particles.Length) return;
        ref var p = ref _particles[_count++];
        var origin = Transform.Position;
        var r = _random;
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, Lifetime * r.Range(0.8f, 1f));
        p.StartSize = StartSize * r.Range(0.7f, 1.2f);
        p.Rotation = r.Range(0f, 360f);
        p.Spin = r.Range(-90f, 90f);
        switch (Kind)
        {
            case ParticleKind.Burst:
            {
                var d = new Vector3(r.Range(-1f, 1f), r.Range(0.2f, 1f), r.Range(-1f, 1f));
                p.Position = origin;
                p.Velocity = Vector3.Normalize(d) * StartSpeed * r.Range(0.5f, 1f);
                break;
            }
            case ParticleKind.Snowfall:
                p.Position = origin + new Vector3(r.Range(-0.5f, 0.5f) * Area.X, r.Range(-0.5f, 0.5f) * Area.Y, r.Range(-0.5f, 0.5f) * Area.Z);
                p.Velocity = new Vector3(0f, -StartSpeed * r.Range(0.7f, 1.2f), 0f);
                p.Spin = r.Range(0f, 6.28f);
                break;
            case ParticleKind.Trail:
                p.Position = origin + Disc(r, Radius);
                p.Velocity = new Vector3(r.Range(-0.2f, 0.2f), r.Range(-0.2f, 0.2f), r.Range(-0.2f, 0.2f)) * StartSpeed;
                break;
            case ParticleKind.Fire:
                p.Position = origin + Disc(r, Radius);
                p.Velocity = new Vector3(r.Range(-0.2f, 0.2f), StartSpeed * r.Range(0.7f, 1.3f), r.Range(-0.2f, 0.2f));
                break;
            default:
                p.Position = origin + Disc(r, Radius);
                p.Velocity = new Vector3(r.Range(-0.15f, 0.15f), StartSpeed * 0.5f * r.Range(0.7f, 1.3f), r.Range(-0.15f, 0.15f));
                break;
        }
        Shade(ref p, 0f);
    }

    static Vector3 Disc(SeededRandom r, float radius)
    {
        float a = r.Range(0f, MathF.PI * 2f);
        float d = MathF.Sqrt(r.Next()) * radius;
        return new Vector3(MathF.Cos(a) * d, 0f, MathF.Sin(a) * d);
    }
}
