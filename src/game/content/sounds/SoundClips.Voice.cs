using Platform;

namespace Game;

public static partial class SoundClips
{
    /// <summary>Seconds between the countdown's words; "three" starts at 0, "lift off" at 3.</summary>
    public const float CountdownWordSeconds = 1f;

    /// <summary>The spoken countdown, "three, two, one, lift off", one word a second, 5 s, mono 22.05 kHz
    /// (recorded by make-countdown.sh and embedded).</summary>
    public static AudioClip Countdown => Once("Countdown", n =>
    {
        using var stream = typeof(SoundClips).Assembly.GetManifestResourceStream("Game.countdown.wav")
            ?? throw new InvalidOperationException("The countdown voice is not embedded");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return WavReader.Read(n, copy.GetBuffer().AsSpan(0, (int)copy.Length));
    });
}
