/*
 * Measures the cost of many small components: Setup creates them once, and Frame steps the host,
 * which updates each Spinner and advances the routine each Waiter began in Start.
 */
using System.Collections;
using Marrowind.Platform;

namespace Marrowind.Bench.Core;

// 10,000 components that update and 1,000 routines that keep waiting and resuming.
public sealed class CoreFrameBenchmark : FrameBenchmark
{
    HeadlessHost _host = null!;

    sealed class Spinner : Component
    {
        public float Angle;
        protected override void Update() => Angle += Time.DeltaTime;
    }

    sealed class Waiter : Component
    {
        /// <summary>
        /// One wait object serves all waiters, so a lap creates no new one.
        /// </summary>
        static readonly WaitForSeconds Wait = new(0.05f);
        public int Laps;

        protected override void Start() => StartRoutine(Loop());

        IEnumerator Loop()
        {
            while (true)
            {
                Laps++;
                yield return Wait;
                // Follows the timed wait with a plain wait for the next frame, so each lap
                // exercises both kinds of resume.
                yield return null;
            }
        }
    }

    protected override void Setup()
    {
        _host = new HeadlessHost();
        _host.Build(_ =>
        {
            for (int i = 0; i < 10_000; i++) new GameObject("s").AddComponent<Spinner>();
            for (int i = 0; i < 1_000; i++) new GameObject("w").AddComponent<Waiter>();
        });
    }

    protected override int WarmupFrames => 600;
    protected override int MeasuredFrames => 3000;

    protected override void Frame() => _host.Step();
}
