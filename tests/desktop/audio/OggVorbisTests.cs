using Platform;

namespace Desktop.Tests;

/// <summary>Music files: a committed Ogg Vorbis tone decodes to its pitch, loudness and length; other bytes are refused.</summary>
public class OggVorbisTests
{
    [Fact]
    public void A_committed_tone_decodes_to_its_pitch_loudness_and_length()
    {
        var clip = OggVorbis.Load(Path.Combine(AppContext.BaseDirectory, "audio", "tone-440.ogg"));
        Assert.Equal((1, 48000), (clip.Channels, clip.SampleRate));
        Assert.InRange(clip.Length, 0.245f, 0.26f);
        var s = clip.Samples;
        int crossings = 0;
        double sum = 0;
        for (int i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f)) crossings++;
            sum += s[i] * (double)s[i];
        }
        // Two crossings a cycle; a lossy codec moves few of them. A sine at half scale has an RMS of 0.5/√2.
        double hz = crossings / 2.0 / clip.Length;
        Assert.InRange(hz, 430, 450);
        Assert.InRange(Math.Sqrt(sum / s.Length), 0.33, 0.37);
    }

    [Fact]
    public void Bytes_that_are_not_vorbis_are_refused_with_the_name()
    {
        using var junk = new MemoryStream(new byte[4096]);
        var ex = Assert.ThrowsAny<InvalidDataException>(() => OggVorbis.Decode(junk, "Not Music"));
        Assert.Contains("Not Music", ex.Message);
    }
}
