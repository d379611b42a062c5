using Platform;

namespace Game;

/// <summary>
/// Renders notes into a stereo loop. The loop is circular: a note's release that runs past the end sounds
/// at the start, and the reverb is run over the loop twice so that its tail wraps too; played on repeat the
/// loop has no seam. Generation time only; allocation is the two sides, the output buffer and a few delay lines.
/// </summary>
public sealed class Sequencer
{
    private readonly float[] left;
    private readonly float[] right;
    private bool mixed;

    /// <param name="bpm">Beats a minute.</param>
    /// <param name="beats">Length of the loop in beats.</param>
    public Sequencer(float bpm, int beats)
    {
        SecondsPerBeat = 60f / bpm;
        Frames = (int)MathF.Round(beats * SecondsPerBeat * Synth.Rate);
        left = new float[Frames];
        right = new float[Frames];
    }

    public float SecondsPerBeat { get; }

    /// <summary>Frames in the loop.</summary>
    public int Frames { get; }

    public void Add(SongNote note)
    {
        int start = (int)MathF.Round(note.Beat * SecondsPerBeat * Synth.Rate);
        float held = note.Beats * SecondsPerBeat;
        float release = note.Instrument switch { Instrument.Pad => 2.2f, Instrument.Keys => 1.2f, _ => 0.4f };
        int length = (int)((held + release) * Synth.Rate);
        float f = Synth.Hz(note.Pitch);
        float gl = MathF.Sqrt(0.5f * (1f - note.Pan)) * note.Velocity;
        float gr = MathF.Sqrt(0.5f * (1f + note.Pan)) * note.Velocity;
        var filter = new StateVariable(f * 3f + 500f, 0.7f);
        float p1 = 0f, p2 = 0.33f, p3 = 0.67f, pm = 0f, pc = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / Synth.Rate;
            float env = Envelope(note.Instrument, t, held, release);
            float x;
            switch (note.Instrument)
            {
                case Instrument.Pad:
                    p1 = Wrap(p1 + f * 0.997f / Synth.Rate);
                    p2 = Wrap(p2 + f / Synth.Rate);
                    p3 = Wrap(p3 + f * 1.004f / Synth.Rate);
                    x = filter.Low((p1 + p2 + p3) * (2f / 3f) - 1f) * 0.5f;
                    break;
                case Instrument.Keys:
                    pm += MathF.Tau * f * 2f / Synth.Rate;
                    pc += MathF.Tau * f / Synth.Rate;
                    x = MathF.Sin(pc + MathF.Sin(pm) * 1.6f * MathF.Exp(-t * 3f)) * 0.6f;
                    break;
                default:
                    pc += MathF.Tau * f / Synth.Rate;
                    x = (MathF.Sin(pc) + 0.2f * MathF.Sin(2f * pc)) * 0.8f;
                    break;
            }
            int at = (start + i) % Frames;
            left[at] += x * env * gl;
            right[at] += x * env * gr;
        }
    }

    /// <summary>Adds a small hall (parallel combs into all-passes, a little different per side), normalises to
    /// <paramref name="peak"/> and interleaves left and right. Once only: the hall goes into the sides.</summary>
    public float[] Mix(float wet, float peak)
    {
        float k = Hall(wet, peak);
        var outp = new float[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            outp[2 * i] = left[i] * k;
            outp[2 * i + 1] = right[i] * k;
        }
        return outp;
    }

    /// <summary>What <see cref="Mix"/> makes, straight into a stereo clip of 16-bit samples: the clip's array
    /// is the only buffer beyond the two dry sides (a track is minutes long, each such buffer tens of
    /// megabytes), and the sequencer is spent afterwards.</summary>
    public AudioClip MixClip(string name, float wet, float peak)
    {
        float k = Hall(wet, peak);
        var pcm = new short[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            pcm[2 * i] = AudioClip.ToSample(left[i] * k);
            pcm[2 * i + 1] = AudioClip.ToSample(right[i] * k);
        }
        return AudioClip.Adopt(name, pcm, 2, Synth.Rate);
    }

    /// <summary>Puts each side's hall into that side in place and returns the factor that brings the louder
    /// side's peak to <paramref name="peak"/> (1 for silence).</summary>
    private float Hall(float wet, float peak)
    {
        if (mixed) throw new InvalidOperationException("A sequencer is mixed once: its hall went into its sides");
        mixed = true;
        Reverb(left, [1557, 1617, 1491, 1422], wet);
        Reverb(right, [1580, 1640, 1514, 1445], wet);
        float max = 0f;
        for (int i = 0; i < Frames; i++) max = MathF.Max(max, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        return max < 1e-9f ? 1f : peak / max;
    }

    private static float Envelope(Instrument kind, float t, float held, float release)
    {
        float attack = kind switch { Instrument.Pad => 1.2f, Instrument.Keys => 0.004f, _ => 0.02f };
        float a = MathF.Min(1f, t / attack);
        float body = kind == Instrument.Keys ? MathF.Exp(-t * 0.9f) : 1f;
        float r = t < held ? 1f : MathF.Max(0f, 1f - (t - held) / release);
        return a * body * r * r;
    }

    private static float Wrap(float p) => p >= 1f ? p - 1f : p;

    /// <summary>A circular Schroeder reverb: run over the loop twice, the first pass only to fill the delay
    /// lines, the second writing dry sound plus hall over <paramref name="dry"/> (each sample is read before
    /// it is written, and the second pass reads nothing behind it).</summary>
    private void Reverb(float[] dry, int[] combs, float wet)
    {
        var lines = combs.Select(n => new float[n]).ToArray();
        var pos = new int[combs.Length];
        var damp = new float[combs.Length];
        var ap1 = new float[225];
        var ap2 = new float[556];
        int a1 = 0, a2 = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < Frames; i++)
            {
                float x = dry[i] * 0.3f, sum = 0f;
                for (int c = 0; c < lines.Length; c++)
                {
                    var line = lines[c];
                    float y = line[pos[c]];
                    damp[c] = y * 0.6f + damp[c] * 0.4f;
                    line[pos[c]] = x + damp[c] * 0.84f;
                    pos[c] = (pos[c] + 1) % line.Length;
                    sum += y;
                }
                sum = AllPass(ap1, ref a1, sum);
                sum = AllPass(ap2, ref a2, sum);
                if (pass == 1) dry[i] += sum * wet;
            }
        }
    }

    private static float AllPass(float[] buf, ref int at, float x)
    {
        float b = buf[at];
        float y = -x + b;
        buf[at] = x + b * 0.5f;
        at = (at + 1) % buf.Length;
        return y;
    }
}
