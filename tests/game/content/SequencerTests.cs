using Platform;

namespace Game.Tests;

public class SequencerTests
{
    /// <summary>A short loop whose louder side is the one <paramref name="pan"/> leans to.</summary>
    private static Sequencer Phrase(float pan)
    {
        var seq = new Sequencer(120f, 8);
        seq.Add(new SongNote(0f, 3f, 57, 0.5f, Instrument.Pad, pan));
        seq.Add(new SongNote(1f, 1f, 76, 0.4f, Instrument.Keys, pan * 0.5f));
        // Its release runs past the end of the loop and sounds at its start.
        seq.Add(new SongNote(6.5f, 1.5f, 40, 0.6f, Instrument.Bass, pan));
        return seq;
    }

    [Theory]
    [InlineData(-0.8f)]
    [InlineData(0.8f)]
    public void A_clip_mixed_one_side_at_a_time_holds_the_float_mix_within_a_step(float pan)
    {
        var floats = Phrase(pan).Mix(0.9f, 0.7f);
        Assert.Equal(0.7f, floats.Max(MathF.Abs), 1e-6f);
        float left = 0f, right = 0f;
        for (int i = 0; i < floats.Length; i += 2) (left, right) = (MathF.Max(left, MathF.Abs(floats[i])), MathF.Max(right, MathF.Abs(floats[i + 1])));
        Assert.True(pan < 0 ? left > right : right > left, "the phrase leans the wrong way");
        var seq = Phrase(pan);
        var clip = seq.MixClip("phrase", 0.9f, 0.7f);
        Assert.Equal((2, Synth.Rate, seq.Frames), (clip.Channels, clip.SampleRate, clip.Frames));
        var exact = new AudioClip("phrase", floats, 2, Synth.Rate).Samples;
        var made = clip.Samples;
        // The louder side is exact; the left, stored before the right's peak was known, is within one step.
        for (int i = 0; i < exact.Length; i++)
        {
            bool rounded = pan > 0 && i % 2 == 0;
            Assert.True(MathF.Abs(made[i] - exact[i]) <= (rounded ? AudioClip.Step : 0f), $"sample {i}: {made[i]} against {exact[i]}");
        }
    }
}
