/*
 * Synthesises two short interface sounds from seeded noise and decaying sines. Cached runs each
 * lambda on the first request only and wraps its samples as a mono clip. Normalising comes after
 * the fade, because fading can lower the peak.
 */
using Platform;

namespace Game;

public static partial class SoundClips
{
    /// <summary>A soft, short interface click: a filtered tick over a quick sine blip, 60 ms.</summary>
    public static AudioClip Click => Cached("Click", () =>
    {
        var s = new float[Frames(0.06f)];
        var noise = new NoiseSource(3);
        var bp = new StateVariable(3200f, 2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float tick = bp.Band(noise.Next()) * MathF.Exp(-t * 220f);
            // Phase is frequency times t, so the heard pitch falls twice as fast as the bracket:
            // 1800 Hz at first, 900 Hz at 30 ms, near zero at the end.
            float blip = MathF.Sin(MathF.Tau * (1800f - 900f * t / 0.06f) * t) * MathF.Exp(-t * 90f) * 0.5f;
            s[i] = tick + blip;
        }
        Synth.Fade(s, 8, 64);
        Synth.Normalise(s, 0.6f);
        return s;
    });

    /// <summary>A metallic clank for parts connecting or coming apart: inharmonic ringing partials over a
    /// thud, 0.7 s.</summary>
    public static AudioClip Clank => Cached("Clank", () =>
    {
        var s = new float[Frames(0.7f)];
        var noise = new NoiseSource(5);
        var thud = new LowPass(300f);
        float[] partials = [523f, 1187f, 1730f, 2491f, 3340f];
        float[] decay = [7f, 9f, 12f, 16f, 22f];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float ring = 0f;
            // Higher partials start weaker (1/1.5 down to 1/5.5) and die sooner; adding k staggers
            // their phases.
            for (int k = 0; k < partials.Length; k++) ring += MathF.Sin(MathF.Tau * partials[k] * t + k) * MathF.Exp(-t * decay[k]) / (k + 1.5f);
            float hit = thud.Process(noise.Next()) * MathF.Exp(-t * 40f) * 3f;
            s[i] = ring + hit + noise.Next() * MathF.Exp(-t * 300f) * 0.3f;
        }
        Synth.Fade(s, 16, 2000);
        Synth.Normalise(s, 0.8f);
        return s;
    });
}
