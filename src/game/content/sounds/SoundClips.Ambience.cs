using Platform;

namespace Game;

public static partial class SoundClips
{
    /// <summary>Wind over the launch site: gusting filtered noise, a seamless 12 s loop.</summary>
    public static AudioClip Wind => Cached("Wind", () =>
    {
        const float seconds = 12f;
        var sweep = new StateVariable(500f, 1.5f);
        var low = new LowPass(250f);
        var s = Loop(Frames(seconds), i =>
        {
            float t = (float)i / Synth.Rate;
            // Gusts: sums of slow sines with whole cycles per loop.
            float gust = 0.55f + 0.25f * MathF.Sin(MathF.Tau * t * 2f / seconds) + 0.15f * MathF.Sin(MathF.Tau * t * 5f / seconds + 1.3f) + 0.05f * MathF.Sin(MathF.Tau * t * 11f / seconds);
            sweep.Set(300f + 700f * gust, 1.8f);
            float n = Synth.White(29, i);
            return (sweep.Band(n) * 0.8f + low.Process(n) * 1.5f) * gust;
        });
        Synth.Normalise(s, 0.5f);
        return s;
    });

    /// <summary>The control room: mains hum with harmonics, a ventilation hiss and soft equipment beeps, a
    /// seamless 8 s loop.</summary>
    public static AudioClip ControlRoomHum => Cached("Control Room", () =>
    {
        const float seconds = 8f;
        var air = new LowPass(900f);
        var s = Loop(Frames(seconds), i =>
        {
            float t = (float)i / Synth.Rate;
            float hum = 0.5f * MathF.Sin(MathF.Tau * 50f * t) + 0.25f * MathF.Sin(MathF.Tau * 100f * t) + 0.12f * MathF.Sin(MathF.Tau * 150f * t);
            float beepAt = t % 2f;
            float beep = beepAt < 0.08f && ((int)(t / 2f) % 2 == 0) ? MathF.Sin(MathF.Tau * 1320f * t) * MathF.Sin(MathF.PI * beepAt / 0.08f) * 0.15f : 0f;
            return hum * 0.35f + air.Process(Synth.White(37, i)) * 0.5f + beep;
        });
        Synth.Normalise(s, 0.4f);
        return s;
    });

    /// <summary>Nature: a soft breeze with birdsong, chirps and trills placed by the seed, a seamless 16 s loop
    /// (calls near the end wrap round to the start).</summary>
    public static AudioClip Birds => Cached("Birds", () =>
    {
        const float seconds = 16f;
        int frames = Frames(seconds);
        var breeze = new LowPass(400f);
        var s = Loop(frames, i => breeze.Process(Synth.White(41, i)) * 0.25f);
        var pick = new NoiseSource(43);
        for (int call = 0; call < 22; call++)
        {
            int at = (int)(pick.Next01() * frames);
            float pitch = 2600f + 2200f * pick.Next01();
            int notes = 1 + (int)(pick.Next01() * 5f);
            float gain = 0.25f + 0.35f * pick.Next01();
            for (int k = 0; k < notes; k++) Chirp(s, at + k * Frames(0.09f), pitch * (1f + 0.08f * k * (call % 2 == 0 ? 1 : -1)), gain);
        }
        Synth.Normalise(s, 0.5f);
        return s;
    });

    /// <summary>A falling-rising whistle of 70 ms added circularly into <paramref name="s"/>.</summary>
    private static void Chirp(float[] s, int at, float pitch, float gain)
    {
        int len = Frames(0.07f);
        float phase = 0f;
        for (int i = 0; i < len; i++)
        {
            float x = (float)i / len;
            float f = pitch * (1f + 0.25f * MathF.Sin(MathF.PI * x * 2f));
            phase += MathF.Tau * f / Synth.Rate;
            s[(at + i) % s.Length] += MathF.Sin(phase) * MathF.Sin(MathF.PI * x) * gain;
        }
    }
}
