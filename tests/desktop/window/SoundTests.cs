namespace Desktop.Tests;

/// <summary>What the program plays, recorded by SDL's disk audio driver.</summary>
public class SoundTests
{
    [SkippableFact]
    public void The_check_scenes_engine_hum_reaches_the_sound_output()
    {
        string display = Display.Require();
        string dir = Temp.Folder();
        string recording = Path.Combine(dir, "out.raw");
        var env = new Dictionary<string, string>
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording,
        };
        var (code, _, err) = Exe.Run(display, env, "--scene", "platform-check", "--frames", "90", "--data-dir", dir);
        Assert.True(code == 0, err);
        var bytes = File.ReadAllBytes(recording);
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, bytes.Length / 8 * 8));
        Assert.True(samples.Length > 48000 / 10, $"only {samples.Length} samples recorded");
        double sum = 0;
        int crossings = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= 2 && (samples[i] >= 0) != (samples[i - 2] >= 0)) crossings++;
        }
        double rms = Math.Sqrt(sum / samples.Length);
        // The hum is at volume 0.18 of a signal of about 0.45 RMS: some 0.08. Its fundamental is 55 Hz at a
        // pitch of about 0.97, so the left channel crosses zero about twice 53 times a second, harmonics aside.
        Assert.InRange(rms, 0.03, 0.2);
        double seconds = samples.Length / 2.0 / 48000.0;
        Assert.InRange(crossings / 2 / seconds, 60, 700);
    }
}
