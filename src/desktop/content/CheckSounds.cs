using Platform;

namespace Desktop;

/// <summary>The check scene's sounds, made by code: a low engine hum that loops seamlessly and a two-note chime.</summary>
internal static class CheckSounds
{
    private const int Rate = 48000;

    /// <summary>One second of a hum whose partials are whole numbers of cycles a second, so the loop has no seam.</summary>
    public static AudioClip EngineHum() => AudioClip.Generate("Engine Hum", Rate, 1, Rate, static (f, _) =>
    {
        double t = (double)f / Rate;
        double s = 0.5 * Math.Sin(2 * Math.PI * 55 * t) + 0.25 * Math.Sin(2 * Math.PI * 110 * t + 0.3)
            + 0.12 * Math.Sin(2 * Math.PI * 165 * t + 1.1) + 0.08 * Math.Sin(2 * Math.PI * 7 * t) * Math.Sin(2 * Math.PI * 220 * t);
        return (float)(s * 0.8);
    });

    /// <summary>Two bell-like notes (E6 then A6), each fading out.</summary>
    public static AudioClip Chime() => AudioClip.Generate("Chime", Rate * 6 / 5, 1, Rate, static (f, _) =>
    {
        double t = (double)f / Rate;
        double a = Note(t, 1318.5) + (t > 0.18 ? Note(t - 0.18, 1760.0) : 0);
        return (float)(a * 0.45);
    });

    private static double Note(double t, double hz) =>
        Math.Exp(-t * 5) * (Math.Sin(2 * Math.PI * hz * t) + 0.3 * Math.Sin(2 * Math.PI * hz * 2.01 * t)) * Math.Min(1, t * 400);
}
