using Platform;

namespace Game;

public static partial class SoundClips
{
    /// <summary>An explosion: a sharp crack, a deep boom with a falling pitch and a long rumbling tail with
    /// debris, 3 s. Different seeds give different blasts.</summary>
    public static AudioClip Explosion(int seed = 1) => Cached("Explosion " + seed, () =>
    {
        var s = new float[Frames(3f)];
        var noise = new NoiseSource(seed * 31 + 7);
        var boom = new LowPass(180f);
        var boom2 = new LowPass(180f);
        var mid = new StateVariable(700f, 1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float n = noise.Next();
            boom.Cutoff = 60f + 400f * MathF.Exp(-t * 3f);
            float low = boom2.Process(boom.Process(n)) * 6f * MathF.Exp(-t * 1.4f);
            float crack = mid.Band(n) * 2.5f * MathF.Exp(-t * 14f);
            float thump = MathF.Sin(MathF.Tau * (55f * t - 20f * t * t)) * MathF.Exp(-t * 5f) * 0.8f;
            float debris = noise.Next01() > 0.9992f - 0.0006f * MathF.Exp(-t) ? n * 0.6f * MathF.Exp(-t * 1.2f) : 0f;
            s[i] = Synth.SoftClip(low + crack + thump) + debris;
        }
        Synth.Fade(s, 8, 8000);
        Synth.Normalise(s);
        return s;
    });

    /// <summary>The sound barrier: a double-cracked N-wave boom with a short rumble, 1.5 s.</summary>
    public static AudioClip SonicBoom => Cached("Sonic Boom", () =>
    {
        var s = new float[Frames(1.5f)];
        var noise = new NoiseSource(23);
        var rumble = new LowPass(120f);
        int gap = Frames(0.11f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float wave = NWave(i, 0, gap) - 0.8f * NWave(i, gap, gap);
            s[i] = Synth.SoftClip(wave * 1.5f + rumble.Process(noise.Next()) * 4f * MathF.Exp(-t * 3f));
        }
        var smooth = new LowPass(2500f);
        for (int i = 0; i < s.Length; i++) s[i] = smooth.Process(s[i]);
        Synth.Fade(s, 4, 6000);
        Synth.Normalise(s);
        return s;
    });

    /// <summary>An N-shaped pressure wave starting at frame <paramref name="at"/>, <paramref name="length"/> long.</summary>
    private static float NWave(int i, int at, int length)
    {
        int k = i - at;
        if (k < 0 || k >= length) return 0f;
        return 1f - 2f * k / length;
    }
}
