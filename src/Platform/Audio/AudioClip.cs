namespace Marrowind.Platform.Audio;

// A sound made by the game's own code: mono float samples in -1..1.
public sealed class AudioClip
{
    public string Name { get; }
    public int SampleRate { get; }
    public int Channels => 1;
    public float[] Samples { get; }
    public float Length => Samples.Length / (float)SampleRate;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public byte[] ToWav()
    {
        var data = new byte[44 + Samples.Length * 2];
        using var ms = new MemoryStream(data);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + Samples.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(SampleRate); w.Write(SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(Samples.Length * 2);
        foreach (var s in Samples) w.Write((short)Math.Clamp(s * 32767f, -32768f, 32767f));
        return data;
    }
}
