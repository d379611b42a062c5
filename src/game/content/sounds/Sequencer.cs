using System.Runtime.InteropServices;
using Platform;

namespace Game;

/// <summary>
/// Renders notes into a stereo loop. The loop is circular: a note's release that runs past the end sounds
/// at the start, and the reverb is run over the loop twice so that its tail wraps too; played on repeat the
/// loop has no seam. Generation time only; allocation is the notes, the sides, the output buffer and a few delay lines.
/// </summary>
public sealed class Sequencer
{
    private static readonly int[] LeftCombs = [1557, 1617, 1491, 1422];
    private static readonly int[] RightCombs = [1580, 1640, 1514, 1445];
    private readonly List<SongNote> notes = new();

    /// <param name="bpm">Beats a minute.</param>
    /// <param name="beats">Length of the loop in beats.</param>
    public Sequencer(float bpm, int beats)
    {
        SecondsPerBeat = 60f / bpm;
        Frames = (int)MathF.Round(beats * SecondsPerBeat * Synth.Rate);
    }

    public float SecondsPerBeat { get; }

    /// <summary>Frames in the loop.</summary>
    public int Frames { get; }

    /// <summary>Adds a note; the notes are rendered when the loop is mixed.</summary>
    public void Add(SongNote note) => notes.Add(note);

    /// <summary>Adds a small hall (parallel combs into all-passes, a little different per side), normalises to
    /// <paramref name="peak"/> and interleaves left and right.</summary>
    public float[] Mix(float wet, float peak)
    {
        var left = Side(false, wet);
        var right = Side(true, wet);
        float k = Gain(MathF.Max(Peak(left), Peak(right)), peak);
        var outp = new float[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            outp[2 * i] = left[i] * k;
            outp[2 * i + 1] = right[i] * k;
        }
        return outp;
    }

    /// <summary>
    /// What <see cref="Mix"/> makes, straight into a stereo clip of 16-bit samples, one side at a time. The clip's
    /// array (two shorts a frame) is as long in bytes as one side of floats, so each side is rendered into that
    /// array seen as floats, and the right side is turned into the interleaved samples in place (frame i's two
    /// samples take the bytes of float i, read just before): besides the clip, only the left side's 16-bit
    /// samples are held, half of it (a track is minutes long, its clip tens of megabytes). The left side is
    /// stored at its own gain before the right side's peak is known; when the right side is the louder, the left
    /// is scaled down again in 16 bits, within one step of the float mix.
    /// </summary>
    /// <param name="token">Stops the mix between two notes or two blocks of the hall, throwing
    /// <see cref="OperationCanceledException"/>.</param>
    public AudioClip MixClip(string name, float wet, float peak, CancellationToken token = default)
    {
        var pcm = new short[Frames * 2];
        var side = MemoryMarshal.Cast<short, float>(pcm.AsSpan());
        Render(side, false, token);
        Reverb(side, LeftCombs, wet, token);
        float maxLeft = Peak(side), kLeft = Gain(maxLeft, peak);
        var left = new short[Frames];
        for (int i = 0; i < Frames; i++) left[i] = AudioClip.ToSample(side[i] * kLeft);
        side.Clear();
        Render(side, true, token);
        Reverb(side, RightCombs, wet, token);
        float k = Gain(MathF.Max(maxLeft, Peak(side)), peak);
        bool rescaled = k != kLeft;
        float rescale = k / kLeft;
        for (int i = 0; i < Frames; i++)
        {
            short r = AudioClip.ToSample(side[i] * k);
            pcm[2 * i] = rescaled ? AudioClip.ToSample(left[i] * AudioClip.Step * rescale) : left[i];
            pcm[2 * i + 1] = r;
        }
        return AudioClip.Adopt(name, pcm, 2, Synth.Rate);
    }

    /// <summary>One side of the loop, dry sound plus hall.</summary>
    private float[] Side(bool right, float wet, CancellationToken token = default)
    {
        var side = new float[Frames];
        Render(side, right, token);
        Reverb(side, right ? RightCombs : LeftCombs, wet, token);
        return side;
    }

    private static float Peak(ReadOnlySpan<float> side)
    {
        float max = 0f;
        foreach (float x in side) max = MathF.Max(max, MathF.Abs(x));
        return max;
    }

    /// <summary>The factor that brings <paramref name="max"/> to <paramref name="peak"/>; 1 for silence.</summary>
    private static float Gain(float max, float peak) => max < 1e-9f ? 1f : peak / max;

    /// <summary>Adds every note, panned, into one side, in the order the notes were added.</summary>
    private void Render(Span<float> side, bool right, CancellationToken token)
    {
        foreach (var note in notes)
        {
            token.ThrowIfCancellationRequested();
            Render(side, right, note);
        }
    }

    private void Render(Span<float> side, bool right, SongNote note)
    {
        int start = (int)MathF.Round(note.Beat * SecondsPerBeat * Synth.Rate);
        float held = note.Beats * SecondsPerBeat;
        float release = note.Instrument switch { Instrument.Pad => 2.2f, Instrument.Keys => 1.2f, _ => 0.4f };
        int length = (int)((held + release) * Synth.Rate);
        float f = Synth.Hz(note.Pitch);
        float gain = MathF.Sqrt(0.5f * (1f + (right ? note.Pan : -note.Pan))) * note.Velocity;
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
            side[(start + i) % Frames] += x * env * gain;
        }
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
    private void Reverb(Span<float> dry, int[] combs, float wet, CancellationToken token)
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
                if ((i & 0xFFFF) == 0) token.ThrowIfCancellationRequested();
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
