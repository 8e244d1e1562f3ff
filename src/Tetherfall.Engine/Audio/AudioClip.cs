namespace Tetherfall.Engine.Audio;

/// <summary>
/// Sound data in memory: interleaved 16-bit samples (what the sound output and the cache use), made from floats in
/// -1..1 by v = round(s * 32767), read back as v / 32767, so a clip takes half the memory floats would.
/// </summary>
public sealed class AudioClip
{
    public const float Scale = 32767f;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
        : this(name, sampleRate, channels, ToPcm(samples))
    {
    }

    public AudioClip(string name, int sampleRate, int channels, short[] pcm)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Pcm = pcm;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The interleaved samples as stored.</summary>
    public short[] Pcm { get; }

    /// <summary>The samples as floats in -1..1 (a view, nothing copied).</summary>
    public ClipSamples Samples => new(Pcm);

    public int FrameCount => Pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>One float sample as stored (NaN as silence, clipped to -1..1).</summary>
    public static short ToPcm(float s) => float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * Scale);

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm(samples[i]);
        return pcm;
    }

    public override string ToString() => Name;
}
