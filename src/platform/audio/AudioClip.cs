namespace Platform;

/// <summary>
/// A sound as PCM samples in [-1, 1], interleaved by channel (left, right, left, ... for stereo), at
/// <see cref="SampleRate"/> frames a second, kept as 16-bit integers (the resolution of a compact disc,
/// half the memory of floats: minutes of music are tens of megabytes). Immutable once made, so the audio
/// thread may read it while the main thread holds it.
/// </summary>
public sealed class AudioClip
{
    /// <summary>One step of the stored samples (2^-15, so that halves and quarters are exact; +1 itself is
    /// kept one step short).</summary>
    public const float Step = 1f / 32768f;

    private readonly short[] samples;

    /// <param name="name">Name for the log and lookups.</param>
    /// <param name="samples">Interleaved samples, clamped to [-1, 1] and rounded to 16 bits; their count must be a
    /// whole number of frames.</param>
    /// <param name="channels">1 (mono) or more; the mixer plays the first two.</param>
    /// <param name="sampleRate">Frames a second, e.g. 44100 or 48000.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0) throw new ArgumentException("The samples must hold a whole number of frames", nameof(samples));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        this.samples = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) this.samples[i] = ToSample(samples[i]);
        Frames = this.samples.Length / channels;
    }

    private AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        this.samples = samples;
        Frames = samples.Length / channels;
    }

    /// <summary>
    /// Makes a clip of 16-bit samples already stored as it stores them (see <see cref="ToSample"/>), taking
    /// <paramref name="samples"/> as its own instead of copying it: for minutes of music made straight into
    /// that form. The caller must not write the array afterwards.
    /// </summary>
    public static AudioClip Adopt(string name, short[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0) throw new ArgumentException("The samples must hold a whole number of frames", nameof(samples));
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <summary>A sample in [-1, 1] as the clip stores it: times 32768, rounded, clamped to 16 bits; NaN is 0.</summary>
    public static short ToSample(float x) => (short)Math.Clamp(MathF.Round((float.IsNaN(x) ? 0f : x) * 32768f), -32768f, 32767f);

    /// <summary>Makes a clip of <paramref name="frames"/> frames whose sample for (frame, channel) is
    /// <paramref name="sample"/>(frame, channel).</summary>
    public static AudioClip Generate(string name, int frames, int channels, int sampleRate, Func<int, int, float> sample)
    {
        ArgumentNullException.ThrowIfNull(sample);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        var data = new float[frames * channels];
        for (int f = 0; f < frames; f++)
        {
            for (int c = 0; c < channels; c++) data[f * channels + c] = sample(f, c);
        }
        return new AudioClip(name, data, channels, sampleRate);
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The interleaved samples as floats: a new array at each call, for tests and tools.</summary>
    public float[] Samples
    {
        get
        {
            var f = new float[samples.Length];
            for (int i = 0; i < f.Length; i++) f[i] = samples[i] * Step;
            return f;
        }
    }

    /// <summary>Sample <paramref name="index"/> of the interleaved samples.</summary>
    public float this[int index] => samples[index] * Step;

    /// <summary>The stored array itself, for the mixer's inner loop only; never written.</summary>
    internal short[] Data => samples;

    public override string ToString() => Name;
}
