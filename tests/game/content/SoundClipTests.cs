/*
 * Holds the game's sounds to limits on length, level and clean joins. The table in Clips feeds two
 * theories, which pass each row's name to Get for the clip and then measure its samples: one
 * checks length, peak, loudness and the ending, the other the seam of the looping rows. The
 * remaining tests stand apart from the table and check that seeds repeat, that the countdown is
 * audible second by second, and that the wave reader throws on malformed input.
 */
using Platform;

namespace Game.Tests;

public class SoundClipTests
{
    /// <summary>
    /// A name added here also needs an arm in Get, or its rows fail with an ArgumentException. The
    /// last value decides which ending is tested: a fade to silence or a seam that joins.
    /// </summary>
    public static TheoryData<string, float, float, bool> Clips() => new()
    {
        // name, minimum and maximum seconds, whether it loops
        { "Click", 0.03f, 0.1f, false },
        { "Clank", 0.3f, 1f, false },
        { "Explosion", 2f, 4f, false },
        { "Sonic Boom", 1f, 2f, false },
        { "Engine Start", 1f, 1.5f, false },
        { "Engine Loop", 3.9f, 4.1f, true },
        { "Engine Stop", 1f, 2f, false },
        { "Wind", 10f, 14f, true },
        { "Control Room", 7f, 9f, true },
        { "Birds", 14f, 18f, true },
        { "Music", 60f, 120f, true },
        { "Countdown", 4.9f, 5.1f, false },
    };

    private static AudioClip Get(string name) => name switch
    {
        "Click" => SoundClips.Click,
        "Clank" => SoundClips.Clank,
        "Explosion" => SoundClips.Explosion(),
        "Sonic Boom" => SoundClips.SonicBoom,
        "Engine Start" => SoundClips.EngineStart,
        "Engine Loop" => SoundClips.EngineLoop,
        "Engine Stop" => SoundClips.EngineStop,
        "Wind" => SoundClips.Wind,
        "Control Room" => SoundClips.ControlRoomHum,
        "Birds" => SoundClips.Birds,
        "Music" => SoundClips.Music(),
        "Countdown" => SoundClips.Countdown,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_have_their_length_are_audible_and_never_clip(string name, float min, float max, bool loops)
    {
        var clip = Get(name);
        Assert.InRange(clip.Length, min, max);
        var s = clip.Samples;
        float peak = 0f;
        double energy = 0;
        int nearFull = 0;
        foreach (float x in s)
        {
            Assert.True(float.IsFinite(x));
            peak = MathF.Max(peak, MathF.Abs(x));
            energy += x * x;
            // A single sample beyond 0.97 of full scale, on either side of zero, fails the test,
            // whatever the value of Synth.Peak.
            if (MathF.Abs(x) > 0.97f) nearFull++;
        }
        Assert.True(peak <= Synth.Peak + 1e-3f, $"{name} peaks at {peak}");
        Assert.Equal(0, nearFull);
        // This is the root mean square over the samples of all channels together, so one loud
        // instant in a silent clip does not pass for an audible sound.
        Assert.True(Math.Sqrt(energy / s.Length) > 0.01, $"{name} is nearly silent");
        if (!loops && name != "Engine Start")
        {
            // One-shots fade to silence (the engine's start instead runs into its loop), so cutting them off makes no click either.
            Assert.True(MathF.Abs(s[^1]) < 0.02f, $"{name} ends on {s[^1]}");
        }
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Loops_join_without_a_click(string name, float min, float max, bool loops)
    {
        // Rows that do not loop pass here unchecked. No row has a minimum above its maximum, so
        // the loop flag alone decides.
        if (!loops || min > max) return;
        var clip = Get(name);
        var s = clip.Samples;
        int ch = clip.Channels;
        for (int c = 0; c < ch; c++)
        {
            // The step across the seam must look like any other step of the clip: no larger than the
            // largest 99.9th-percentile step inside it.
            var steps = new List<float>();
            // Channels are interleaved, so the previous sample of the same channel lies ch places
            // back. Starting at ch + c gives the first step a predecessor: in stereo, channel 1
            // begins with s[3] - s[1].
            for (int i = ch + c; i < s.Length; i += ch) steps.Add(MathF.Abs(s[i] - s[i - ch]));
            steps.Sort();
            // With 100,000 steps this picks the one near index 99,900, so the hundred or so
            // sharpest jumps in the clip do not loosen the limit.
            float typical = steps[(int)(steps.Count * 0.999)];
            float seam = MathF.Abs(s[c] - s[s.Length - ch + c]);
            Assert.True(seam <= typical, $"{name}: seam step {seam} against {typical}");
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_samples_and_another_seed_another_sound()
    {
        var a = SoundClips.Explosion(5).Samples.ToArray();
        var b = SoundClips.ComposeMusic(3).Mix(0.9f, 0.7f);
        var c = SoundClips.ComposeMusic(3).Mix(0.9f, 0.7f);
        Assert.Equal(b, c);
        Assert.NotEqual(a, SoundClips.Explosion(6).Samples.ToArray());
    }

    [Fact]
    public void The_countdown_speaks_a_word_in_each_of_its_first_four_seconds()
    {
        var clip = SoundClips.Countdown;
        var s = clip.Samples;
        for (int word = 0; word < 4; word++)
        {
            double e = 0;
            // Only the first half of each second is measured, so a word that starts late in its
            // second does not count. The indexes count samples, not frames, and so match seconds
            // when the clip has one channel.
            int from = word * clip.SampleRate, to = from + clip.SampleRate / 2;
            for (int i = from; i < to; i++) e += s[i] * s[i];
            Assert.True(Math.Sqrt(e / (to - from)) > 0.02, $"second {word} is silent");
        }
    }

    [Fact]
    public void The_wave_reader_refuses_what_it_cannot_read()
    {
        // The first input has the RIFF and WAVE marks but ends right after a chunk name, with no
        // chunk size; the second is shorter than the four-byte mark itself.
        Assert.Throws<InvalidDataException>(() => WavReader.Read("x", "RIFF\0\0\0\0WAVEjunk"u8));
        Assert.Throws<InvalidDataException>(() => WavReader.Read("x", new byte[3]));
    }
}
