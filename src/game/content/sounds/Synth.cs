namespace Game;

/// <summary>
/// Building blocks for generated sound: a seeded noise source, one-pole and state-variable filters, soft
/// clipping and peak normalisation. Samples are floats in [-1, 1]. Each instance is for one thread.
/// </summary>
public static class Synth
{
    /// <summary>Frames a second of every generated clip.</summary>
    public const int Rate = 44100;

    /// <summary>Peak level generated clips are normalised to: a little headroom under full scale, so nothing clips.</summary>
    public const float Peak = 0.89f;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Scales <paramref name="s"/> so that its largest magnitude is <paramref name="peak"/>.</summary>
    public static void Normalise(Span<float> s, float peak = Peak)
    {
        float max = 0f;
        foreach (float x in s) max = MathF.Max(max, MathF.Abs(x));
        if (max < 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }

    /// <summary>White noise as a pure function of a seed and a frame index, uniform in [-1, 1): a loop that
    /// reads it by frame gets the same noise on every pass, so its filters settle into a periodic state.</summary>
    public static float White(int seed, int frame) => Noise.Hash01(seed, frame) * 2f - 1f;

    /// <summary>Gentle saturation that stays inside ±1.</summary>
    public static float SoftClip(float x) => MathF.Tanh(x);

    /// <summary>Linear fades in and out over <paramref name="inFrames"/> and <paramref name="outFrames"/>.</summary>
    public static void Fade(Span<float> s, int inFrames, int outFrames)
    {
        for (int i = 0; i < inFrames && i < s.Length; i++) s[i] *= (float)i / inFrames;
        for (int i = 0; i < outFrames && i < s.Length; i++) s[s.Length - 1 - i] *= (float)i / outFrames;
    }
}

/// <summary>White noise from a 32-bit xorshift generator: the same seed, the same samples.</summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>The next sample, uniform in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>The next value, uniform in [0, 1).</summary>
    public float Next01() => (Next() + 1f) * 0.5f;
}

/// <summary>A one-pole low-pass filter; <see cref="Cutoff"/> in hertz.</summary>
public struct LowPass
{
    private float a, y;

    public LowPass(float cutoff) : this() => Cutoff = cutoff;

    public float Cutoff
    {
        set => a = 1f - MathF.Exp(-MathF.Tau * value / Synth.Rate);
    }

    public float Process(float x) => y += a * (x - y);
}

/// <summary>A state-variable filter giving low, band and high outputs; cutoff in hertz, resonance 0.5 (soft) to 10.</summary>
public struct StateVariable
{
    private float low, band, f, q;

    public StateVariable(float cutoff, float resonance) : this() => Set(cutoff, resonance);

    public void Set(float cutoff, float resonance)
    {
        f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoff, Synth.Rate * 0.2f) / Synth.Rate);
        q = 1f / MathF.Max(resonance, 0.5f);
    }

    /// <summary>Filters one sample; returns the low-pass output.</summary>
    public float Low(float x)
    {
        Step(x);
        return low;
    }

    /// <summary>Filters one sample; returns the band-pass output.</summary>
    public float Band(float x)
    {
        Step(x);
        return band;
    }

    private void Step(float x)
    {
        low += f * band;
        float high = x - low - q * band;
        band += f * high;
    }
}
