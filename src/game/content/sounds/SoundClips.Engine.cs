using Platform;

namespace Game;

public static partial class SoundClips
{
    /// <summary>Length of the engine loop, seconds; its rumbles repeat a whole number of times within it.</summary>
    public const float EngineLoopSeconds = 4f;

    /// <summary>The running engine: deep filtered roar with a slow rumble and crackle, a seamless 4 s loop.</summary>
    public static AudioClip EngineLoop => Cached("Engine Loop", () =>
    {
        var s = Loop(Frames(EngineLoopSeconds), EngineVoice(11, 1f));
        Level(s);
        return s;
    });

    /// <summary>Ignition: a pop and a roar rising to the loop's level over 1.2 s; ends where the loop starts.</summary>
    public static AudioClip EngineStart => Cached("Engine Start", () =>
    {
        var s = new float[Frames(1.2f)];
        var voice = EngineVoice(13, 1f);
        var noise = new NoiseSource(17);
        var pop = new LowPass(900f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float rise = TextureMaker.Smooth(0f, 1.1f, t);
            s[i] = voice(i) * (0.15f + 0.85f * rise) + pop.Process(noise.Next()) * MathF.Exp(-t * 18f) * 2.5f;
        }
        Synth.Fade(s, 32, 0);
        Level(s);
        return s;
    });

    /// <summary>Shut-down: the roar falling away over 1.5 s with a last sputter.</summary>
    public static AudioClip EngineStop => Cached("Engine Stop", () =>
    {
        var s = new float[Frames(1.5f)];
        var voice = EngineVoice(19, 1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float fall = MathF.Exp(-t * 3.2f) * (1f + 0.3f * MathF.Sin(MathF.Tau * 9f * t) * MathF.Exp(-t * 2f));
            s[i] = voice(i) * fall;
        }
        Synth.Fade(s, 0, 4000);
        Level(s);
        return s;
    });

    /// <summary>The engine's raw voice at frame i: low-passed noise, a resonant rumble and crackle.
    /// Its modulations have whole numbers of cycles per <see cref="EngineLoopSeconds"/>.</summary>
    private static Func<int, float> EngineVoice(int seed, float gain)
    {
        var roar = new LowPass(420f);
        var roar2 = new LowPass(420f);
        var body = new StateVariable(70f, 3f);
        var hiss = new StateVariable(2400f, 0.7f);
        return i =>
        {
            float t = (float)i / Synth.Rate;
            float lfo = 0.8f + 0.12f * MathF.Sin(MathF.Tau * 1.5f * t) + 0.08f * MathF.Sin(MathF.Tau * 3.75f * t + 1f);
            float n = Synth.White(seed, i);
            float low = roar2.Process(roar.Process(n)) * 4f;
            float rumble = body.Band(n) * 0.9f;
            float crackle = hiss.Band(n) * 0.12f;
            return Synth.SoftClip((low + rumble) * lfo * 1.6f) * gain + crackle * lfo;
        };
    }

    /// <summary>Engine clips share one fixed gain, so the start, loop and stop match in loudness.</summary>
    private static void Level(Span<float> s)
    {
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i] * 0.55f, -Synth.Peak, Synth.Peak);
    }
}
