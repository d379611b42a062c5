namespace Desktop.Tests;

/// <summary>What SDL's disk audio driver wrote: interleaved stereo 32-bit floats at 48 kHz.</summary>
internal sealed class Recording
{
    public const int Rate = 48000;

    private readonly float[] samples;

    private Recording(float[] samples) => this.samples = samples;

    /// <summary>Environment for a run whose sound is written to <paramref name="file"/>.</summary>
    public static Dictionary<string, string> Env(string file) => new()
    {
        ["SDL_AUDIO_DRIVER"] = "disk",
        ["SDL_AUDIO_DISK_OUTPUT_FILE"] = file,
    };

    /// <summary>Reads the file as it is now (the program may still be writing it).</summary>
    public static Recording Read(string file)
    {
        using var s = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[s.Length / 8 * 8];
        s.ReadExactly(bytes);
        return new Recording(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes).ToArray());
    }

    /// <summary>Stereo frames recorded.</summary>
    public int Frames => samples.Length / 2;

    public double Seconds => (double)Frames / Rate;

    /// <summary>Root mean square of one channel (0 left, 1 right) over frames [from, to).</summary>
    public double Rms(int channel, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += samples[2 * i + channel] * (double)samples[2 * i + channel];
        return Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>The first frame in which either channel is not silent (<see cref="Frames"/> when none is).</summary>
    public int StartOfSound()
    {
        int i = 0;
        while (i < samples.Length && samples[i] == 0f) i++;
        return i / 2;
    }

    /// <summary>One past the last frame in which either channel is not silent (0 when all of it is).</summary>
    public int EndOfSound()
    {
        int i = samples.Length - 1;
        while (i >= 0 && samples[i] == 0f) i--;
        return (i + 2) / 2;
    }

    /// <summary>Largest magnitude in either channel over frames [from, to).</summary>
    public float Peak(int from, int to)
    {
        float peak = 0f;
        for (int i = 2 * from; i < 2 * to; i++) peak = Math.Max(peak, Math.Abs(samples[i]));
        return peak;
    }

    /// <summary>The frequency of a steady tone in the left channel over frames [from, to), Hz: upward zero
    /// crossings, timed between the first and the last with the crossing point interpolated.</summary>
    public double ToneHz(int from, int to)
    {
        double first = -1, last = -1;
        int cycles = -1;
        for (int i = from + 1; i < to; i++)
        {
            float a = samples[2 * (i - 1)], b = samples[2 * i];
            if (a >= 0f || b < 0f) continue;
            double at = i - 1 + a / (double)(a - b);
            if (first < 0) first = at;
            last = at;
            cycles++;
        }
        return cycles > 0 ? cycles * Rate / (last - first) : 0;
    }
}
