using System.Globalization;
using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// A check of the sound output: a steady sine of <see cref="ClipHz"/> at amplitude <see cref="Amplitude"/>,
/// played at pitch <see cref="Pitch"/>, so the output carries <see cref="HeardHz"/> at an RMS of
/// Amplitude/√2 in each channel; a Mute button sets the listener volume to 0 and logs
/// "tone-check: volume=0". The window tests record the output and measure both.
/// </summary>
internal static class ToneCheck
{
    public const string Name = "tone-check";

    public const string Description = "the desktop's sound check: a steady test tone and a mute button";

    /// <summary>Frequency of the clip as stored, Hz; a whole number of cycles a second, so the loop has no seam.</summary>
    public const int ClipHz = 440;

    /// <summary>Peak of the sine, 0 to 1.</summary>
    public const float Amplitude = 0.5f;

    /// <summary>Playback pitch, which the mixer applies by resampling.</summary>
    public const float Pitch = 1.5f;

    /// <summary>What is heard, Hz.</summary>
    public const float HeardHz = ClipHz * Pitch;

    /// <summary>The Mute button's centre in canvas units (1920 × 1080) from the top left.</summary>
    public static readonly Vector2 MuteAt = new(960f, 540f + 120f);

    private const int Rate = 48000;

    public static void Build()
    {
        new SceneObject("Camera").AddComponent<Camera>(c => c.BackgroundColor = new Color(0.02f, 0.03f, 0.07f));
        var ears = new SceneObject("Listener");
        ears.AddComponent<AudioListener>();
        ears.AddComponent<AudioSource>(s =>
        {
            s.Clip = AudioClip.Generate("Test Tone", Rate, 1, Rate, static (f, _) => Amplitude * MathF.Sin(2f * MathF.PI * ClipHz * f / Rate));
            s.Loop = true;
            s.Pitch = Pitch;
            s.PlayOnWake = true;
        });

        var canvas = Widgets.Canvas("Tone Canvas");
        var centre = new Vector2(0.5f, 0.5f);
        Widgets.Label(canvas, "Sound check", 56f, name: "Title").Place(centre, new Vector2(900f, 90f), new Vector2(0f, 160f)).Bold = true;
        Widgets.Label(canvas, string.Create(CultureInfo.InvariantCulture, $"A steady {HeardHz:0} Hz tone. Keys: Esc quits"), 30f, name: "Line")
            .Place(centre, new Vector2(900f, 50f), new Vector2(0f, 80f)).Color = new Color(1f, 1f, 1f, 0.7f);
        var mute = Widgets.Button(canvas, "Mute", "Mute", 36f).Place(centre, new Vector2(360f, 100f), new Vector2(0f, 540f - MuteAt.Y));
        mute.OnClick.AddListener(() =>
        {
            AudioListener.Volume = 0f;
            Runtime.Require().Log.Info("tone-check: volume=0");
        });
        canvas.SceneObject.AddComponent<QuitOnEscape>();
    }

    /// <summary>Quits on Escape.</summary>
    private sealed class QuitOnEscape : Component
    {
        protected override void Frame()
        {
            if (Input.GetKeyDown(Key.Escape)) Runtime.Quit();
        }
    }
}
