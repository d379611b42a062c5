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

    [SkippableFact]
    public void A_test_tone_is_recorded_at_its_pitch_and_loudness_in_both_channels()
    {
        string display = Display.Require();
        string dir = Temp.Folder();
        string file = Path.Combine(dir, "tone.raw");
        var (code, _, err) = Exe.Run(display, Recording.Env(file), "--scene", ToneCheck.Name, "--frames", "300", "--size", "320x180", "--data-dir", dir);
        Assert.True(code == 0, err);
        var r = Recording.Read(file);
        // From a tenth of a second after the sound starts to its end: the device writes silence while the program
        // starts and while it closes, and more of it the busier the machine is.
        int from = r.StartOfSound() + Recording.Rate / 10, to = r.EndOfSound();
        Assert.True(to - from > Recording.Rate / 4, $"only {r.Seconds:0.00} s recorded, {to / (double)Recording.Rate:0.00} s of it sound");
        Assert.InRange(r.ToneHz(from, to), ToneCheck.HeardHz - 1, ToneCheck.HeardHz + 1);
        // A sine's RMS is its peak over √2; linear interpolation at this pitch loses well under 1 %.
        double rms = ToneCheck.Amplitude / Math.Sqrt(2);
        Assert.InRange(r.Rms(0, from, to), rms * 0.98, rms * 1.01);
        Assert.InRange(r.Rms(1, from, to), rms * 0.98, rms * 1.01);
    }

    [SkippableFact]
    public void The_output_is_silent_once_the_listener_volume_is_0()
    {
        string display = Display.Require();
        string dir = Temp.Folder();
        string file = Path.Combine(dir, "mute.raw");
        string log = Path.Combine(dir, "orbivant.log");
        using var exe = Exe.Start(display, Recording.Env(file), "--scene", ToneCheck.Name, "--size", "1280x720", "--data-dir", dir);
        Logs.WaitFor(log, $"Scene '{ToneCheck.Name}' loaded", exe);
        var x = Xdo.Find(display);
        Thread.Sleep(700);
        var mute = ToneCheck.MuteAt * (720f / 1080f);
        x.MoveTo(mute.X, mute.Y);
        x.Click();
        Logs.WaitFor(log, "tone-check: volume=0", exe);
        int muted = Recording.Read(file).Frames;
        Thread.Sleep(1200);
        System.Diagnostics.Process.Start("kill", ["-TERM", exe.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.Equal(0, exe.Wait(30));
        var r = Recording.Read(file);
        Assert.True(r.Rms(0, muted / 2, muted) > 0.3, "the tone was not playing before the mute");
        // What the device had buffered before the click may follow it; a quarter of a second covers that.
        int quiet = muted + Recording.Rate / 4;
        Assert.True(r.Frames > quiet + Recording.Rate / 2, $"only {r.Seconds:0.00} s recorded");
        Assert.Equal(0f, r.Peak(quiet, r.Frames));
    }
}
