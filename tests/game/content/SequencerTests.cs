using Platform;

namespace Game.Tests;

public class SequencerTests
{
    private static Sequencer Phrase()
    {
        var seq = new Sequencer(120f, 8);
        seq.Add(new SongNote(0f, 3f, 57, 0.5f, Instrument.Pad, -0.5f));
        seq.Add(new SongNote(1f, 1f, 76, 0.4f, Instrument.Keys, 0.7f));
        // Its release runs past the end of the loop and sounds at its start.
        seq.Add(new SongNote(6.5f, 1.5f, 40, 0.6f, Instrument.Bass));
        return seq;
    }

    [Fact]
    public void A_clip_mixed_straight_to_16_bits_holds_the_float_mix_rounded_and_a_sequencer_mixes_once()
    {
        var floats = Phrase().Mix(0.9f, 0.7f);
        var direct = Phrase();
        var clip = direct.MixClip("phrase", 0.9f, 0.7f);
        Assert.Equal((2, Synth.Rate, direct.Frames), (clip.Channels, clip.SampleRate, clip.Frames));
        Assert.Equal(0.7f, floats.Max(MathF.Abs), 1e-6f);
        Assert.Equal(new AudioClip("phrase", floats, 2, Synth.Rate).Samples, clip.Samples);
        Assert.Throws<InvalidOperationException>(() => direct.Mix(0.9f, 0.7f));
    }
}
