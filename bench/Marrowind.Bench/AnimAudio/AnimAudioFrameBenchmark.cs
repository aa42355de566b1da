/*
 * Measures frames of animation and audio work driven by counters instead of player input. Setup
 * builds 500 objects that share one controller and one sound, and Frame steps the host once. Each
 * Driver then counts its Phase up and, at fixed multiples, changes animator parameters,
 * cross-fades clips or starts sounds. Clips and Channel stay null on all but the first 100
 * objects, so the null checks in Update separate the two groups.
 */
using Marrowind.Platform;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Audio;

namespace Marrowind.Bench.AnimAudio;

// 500 animated characters flipping their run flag and firing events, 100 clip players
// cross-fading, and 100 sound channels starting one-shots and loops: the steady state
// must cost no allocations.
public sealed class AnimAudioFrameBenchmark : FrameBenchmark
{
    HeadlessHost _host = null!;

    sealed class Driver : Component
    {
        public Animator Anim = null!;
        public ClipPlayer? Clips;
        public AudioSource? Channel;
        public AudioClip Sound = null!;
        public int Phase;
        public int Steps;

        public void Step() => Steps++;

        protected override void Update()
        {
            Phase++;
            if (Phase % 30 == 0) Anim.SetBool("run", !Anim.GetBool("run"));
            if (Phase % 97 == 0) Anim.SetTrigger("jump");
            // Every second hit is also a multiple of 90, so the targets alternate: phase 45 gives
            // run, 90 idle, 135 run.
            if (Clips != null && Phase % 45 == 0) Clips.CrossFade(Phase % 90 == 0 ? "idle" : "run", 0.2f);
            if (Channel != null && Phase % 20 == 0) Channel.PlayOneShot(Sound, 0.5f);
            if (Channel != null && Phase % 120 == 0) Channel.Play();
        }
    }

    protected override void Setup()
    {
        _host = new HeadlessHost();
        var controller = new AnimatorController("bench").AddBool("run").AddTrigger("jump");
        controller.AddState("idle", 1f);
        controller.AddState("run", 0.5f);
        controller.AddState("jump", 0.8f, loop: false);
        controller.AddTransition("idle", "run", 0.1f).IfBool("run", true);
        controller.AddTransition("run", "idle", 0.1f).IfBool("run", false);
        controller.AddAnyStateTransition("jump", 0.1f).IfTrigger("jump");
        controller.AddTransition("jump", "idle", 0.2f).WithExitTime(0.9f);
        // The event names Driver.Step as text, so the two must be renamed together.
        controller.AddEvent("run", 0.5f, "Step");
        var sound = new AudioClip("hit", 22050, new float[11025]);
        _host.Build(_ =>
        {
            for (int i = 0; i < 500; i++)
            {
                var go = new GameObject("c" + i);
                var d = go.AddComponent<Driver>();
                // Staggered starts spread the work: with 500 phases and a period of 30, 16 or 17
                // characters flip their flag on any one frame instead of all together.
                d.Phase = i;
                d.Anim = go.AddComponent<Animator>();
                d.Anim.Controller = controller;
                if (i < 100)
                {
                    d.Clips = go.AddComponent<ClipPlayer>();
                    d.Clips.AddClip("idle", 1f, true);
                    d.Clips.AddClip("run", 0.6f, true);
                    d.Channel = go.AddComponent<AudioSource>();
                    d.Channel.Clip = sound;
                    d.Channel.Loop = i % 10 == 0;
                    d.Sound = sound;
                }
            }
        });
    }

    protected override void Frame() => _host.Step();
}
