namespace Platform;

/// <summary>
/// A sound as PCM samples: floats in [-1, 1], interleaved by channel (left, right, left, ... for stereo),
/// at <see cref="SampleRate"/> frames a second. Immutable once made, so the audio thread may read it while
/// the main thread holds it.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <param name="name">Name for the log and lookups.</param>
    /// <param name="samples">Interleaved samples; copied, and their count must be a whole number of frames.</param>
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
        this.samples = samples.ToArray();
        Frames = this.samples.Length / channels;
    }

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

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>The array itself, for the mixer's inner loop only; never written.</summary>
    internal float[] Data => samples;

    public override string ToString() => Name;
}
