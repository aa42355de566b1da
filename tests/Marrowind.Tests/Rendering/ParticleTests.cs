/*
 * Drives ParticleEffect in a headless host at a fixed time step and checks how many particles live
 * and when the effect counts as emitting or playing. Make applies a test's settings while the
 * scene is being built, before time runs; the tests then advance the host and read the counts.
 * IsEmitting tells whether new particles are coming, while IsPlaying stays true until the last
 * living one is gone.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Rendering;

public class ParticleTests
{
    static (HeadlessHost host, ParticleEffect fx) Make(ParticleKind kind, Action<ParticleEffect>? setup = null)
    {
        var host = new HeadlessHost(0.02f);
        ParticleEffect fx = null!;
        host.Build(_ =>
        {
            fx = new GameObject("fx").AddComponent<ParticleEffect>();
            fx.Kind = kind;
            fx.Lifetime = 1f;
            setup?.Invoke(fx);
        });
        return (host, fx);
    }

    [Fact]
    public void BurstEmitsAtOnceAndIsGoneAfterItsLifetime()
    {
        var (host, fx) = Make(ParticleKind.Burst, f => f.BurstCount = 40);
        Assert.Equal(40, fx.ParticleCount);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying);
        host.Step(10);
        Assert.True(fx.ParticleCount > 0);
        var first = fx.Particles[0];
        Assert.True(first.Position != Vector3.Zero, "particles move");
        // Runs past the lifetime of 1 second that Make sets; the extra 0.01 avoids testing exactly
        // on the boundary.
        host.RunSeconds(1.01f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);

        // A finished burst can be played again, and its particles exist at once, with no step in
        // between.
        fx.Play();
        Assert.Equal(40, fx.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleKind.Fire)]
    [InlineData(ParticleKind.Smoke)]
    [InlineData(ParticleKind.Snowfall)]
    [InlineData(ParticleKind.Trail)]
    public void StreamsEmitAtTheirRateUntilStoppedThenRunOut(ParticleKind kind)
    {
        var (host, fx) = Make(kind, f => f.EmissionRate = 50f);
        host.RunSeconds(0.5f);
        // 50 per second for 0.5 s is 25; the range leaves room for step rounding.
        Assert.InRange(fx.ParticleCount, 22, 26);
        host.RunSeconds(2f);
        // Steady state: a second's worth alive at most.
        Assert.InRange(fx.ParticleCount, 35, 50);
        fx.Stop();
        // Stop ends emission only, so the living particles keep the effect playing until they run
        // out.
        Assert.True(fx.IsPlaying);
        host.RunSeconds(1.01f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void NonLoopingEmissionEndsAfterItsDurationAndDeactivationClears()
    {
        var (host, fx) = Make(ParticleKind.Fire, f => { f.Looping = false; f.Duration = 0.5f; f.MaxParticles = 10; f.EmissionRate = 100f; });
        host.RunSeconds(0.3f);
        // At 100 per second, 0.3 s would give about 30 without the limit of 10.
        Assert.Equal(10, fx.ParticleCount); // the pool caps it
        host.RunSeconds(0.3f);
        Assert.False(fx.IsEmitting);
        // Only 0.6 s have passed, so particles with a lifetime of 1 s may still be alive;
        // deactivation must end them now.
        fx.GameObject.SetActive(false);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void SameSeedSameParticles()
    {
        var (hostA, a) = Make(ParticleKind.Smoke, f => f.Seed = 7);
        var (hostB, b) = Make(ParticleKind.Smoke, f => f.Seed = 7);
        hostA.RunSeconds(1f);
        hostB.RunSeconds(1f);
        Assert.Equal(a.ParticleCount, b.ParticleCount);
        // Positions are compared exactly, so equal seeds and equal steps must repeat the same
        // arithmetic.
        for (int i = 0; i < a.ParticleCount; i++) Assert.Equal(a.Particles[i].Position, b.Particles[i].Position);
    }
}
