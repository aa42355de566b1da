/*
 * Renders voices and animal noises by describing each as a Vocal and calling Say, which mixes it
 * into a fresh buffer. Some recipes add filtered noise tones on top for air, rumble or crunch. Say
 * reads the voice's fields when it is called, so they must be set before it. A voice lasts its
 * duration plus the envelope's release, and the buffers are sized with that in mind.
 */
namespace Marrowind.Game.Kit.Sounds;

// Shouts, grunts and animal noises, made with the formant voice.
public static class VoiceSounds
{
    const int Rate = SoundKit.SampleRate;

    // The hero's swing shouts; variant 1..3 follows the combo, each a little bigger.
    public static SampleBuffer HeroAttack(SeededRandom noise, int variant)
    {
        // Gives 0.4, 0.5 and 0.6 s for variants 1 to 3, plus 0.1 s in the buffer. Any variant
        // other than 1 or 2 gets the third voice.
        float length = 0.3f + variant * 0.1f;
        var b = new SampleBuffer(Rate, length + 0.1f, noise);
        var voice = variant switch
        {
            1 => new Vocal(230f, 170f, 0.14f, Vowel.A, Vowel.A) { Breath = 0.2f },
            2 => new Vocal(250f, 180f, 0.2f, Vowel.E, Vowel.A) { Breath = 0.15f },
            _ => new Vocal(210f, 150f, 0.32f, Vowel.A, Vowel.O) { Breath = 0.2f, GrowlRate = 30f, GrowlDepth = 0.45f, Jitter = 0.6f },
        };
        // Replaces the constructor's envelope for all three voices, so it has to stay ahead of
        // Say.
        voice.Envelope = new Envelope(0.015f, 0.08f, 0.75f, 0.1f);
        voice.Say(b, 0.02f);
        // The noise band rises from 900 to 3200 Hz as a swing of air, starting 0.02 s before the
        // shout.
        b.Play(new Tone(Waveform.Noise, 0f, 0.08f) { Band = 900f, BandEnd = 3200f, BandQ = 1.5f, Envelope = new Envelope(0.05f, 0.12f, 0f, 0.03f), Gain = 0.35f }, 0f);
        return b;
    }

    public static SampleBuffer Hurt(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.42f, noise);
        new Vocal(320f, 170f, 0.2f, Vowel.O, Vowel.U) { Breath = 0.2f, Jitter = 0.4f, Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.12f) }.Say(b, 0f);
        return b;
    }

    public static SampleBuffer EnemyAttack(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.45f, noise);
        // Keeps the constructor's envelope with its 0.12 s release, so the voice ends at 0.38 s.
        new Vocal(125f, 95f, 0.26f, Vowel.A, Vowel.O) { Breath = 0.25f, GrowlRate = 26f, GrowlDepth = 0.4f, Jitter = 0.5f }.Say(b, 0f);
        return b;
    }

    public static SampleBuffer EnemyHurt(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.38f, noise);
        new Vocal(175f, 110f, 0.18f, Vowel.E, Vowel.U) { Breath = 0.2f, Jitter = 0.3f, Envelope = new Envelope(0.01f, 0.08f, 0.6f, 0.12f) }.Say(b, 0f);
        return b;
    }

    public static SampleBuffer Roar(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 1.5f, noise);
        // Growl depth 0.6 swings the level between full and 0.4 of it, 32 times a second.
        new Vocal(140f, 85f, 0.9f, Vowel.O, Vowel.A) { Breath = 0.35f, GrowlRate = 32f, GrowlDepth = 0.6f, Jitter = 1f, Envelope = new Envelope(0.12f, 0.3f, 0.8f, 0.4f) }.Say(b, 0f);
        b.Play(new Tone(Waveform.Noise, 90f, 0.9f) { Cutoff = 250f, Envelope = new Envelope(0.1f, 0.4f, 0.6f, 0.4f), Gain = 0.4f }, 0f);
        return b;
    }

    public static SampleBuffer Eat(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.75f, noise);
        for (int i = 0; i < 3; i++)
        {
            float at = i * 0.22f;
            b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Band = 1300f, BandQ = 1.2f, Envelope = Envelope.Hit(0.06f) }, at);
            b.Play(new Tone(Waveform.Noise, 500f, 0.02f) { Cutoff = 1800f, Envelope = Envelope.Hit(0.05f), Gain = 0.5f }, at);
            // The voice follows each crunch by 0.06 s. Start pitches are 220, 205 and 190 Hz with
            // the end fixed at 190, so the last one has no glide.
            new Vocal(220f - i * 15f, 190f, 0.07f, Vowel.U, Vowel.U) { Breath = 0.1f, Gain = 0.5f, Envelope = new Envelope(0.01f, 0.04f, 0.6f, 0.05f) }.Say(b, at + 0.06f);
        }

        return b;
    }
}
