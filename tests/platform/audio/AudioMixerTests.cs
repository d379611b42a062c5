/*
 * Tests the audio mixer by pulling samples from it by hand, with no sound card. Host() marks an
 * output as attached, so the position moves only as frames are mixed. A change made on a source,
 * such as Play, Pause, Time or a new position, is followed by host.Step() before the next Mix, and
 * a further Step after mixing lets IsPlaying and Time show what was consumed. Ramp clips make the
 * output reveal the position: at 1000 frames per second, frame n of a 1000-frame ramp sounds as n
 * / 1000.
 */
using static Platform.Tests.Audio.AudioTestKit;

namespace Platform.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Disabling has to stop a source for good: enabling it again leaves it stopped until the next
    /// Play. The last block checks that an inactive scene object refuses Play just as a disabled
    /// component does.
    /// </summary>
    [Fact]
    public void A_disabled_source_is_silent_refuses_to_play_and_does_not_resume()
    {
        using var host = Host();
        var source = Source(Ramp(1000), s => s.Loop = true);
        source.Enabled = false;
        source.Play();
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.All(MixLeft(host.Runtime, 100), v => Assert.Equal(0f, v));
        // Checked before the later refused Play on the inactive object, so the count covers this
        // one refusal.
        Assert.Equal(1, host.Log.WarningCount);

        source.Enabled = true;
        source.Play();
        host.Step();
        Assert.True(source.IsPlaying);
        // Contains is used because frame 0 of the ramp is itself 0, so even a playing source gives
        // some silent samples.
        Assert.Contains(MixLeft(host.Runtime, 100), v => v != 0f);
        source.Enabled = false;
        host.Step();
        source.Enabled = true;
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.All(MixLeft(host.Runtime, 100), v => Assert.Equal(0f, v));

        source.SceneObject.SetActive(false);
        source.Play();
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    public void Playback_follows_pitch_and_wraps_when_looping(float pitch, bool loop)
    {
        const int length = 100;
        using var host = Host();
        var clip = Ramp(length);
        var source = Source(clip, s =>
        {
            s.Pitch = pitch;
            s.Loop = loop;
        });
        source.Play();
        host.Step();
        // 250 frames outlast the one-shot at each pitch: even at 0.5 the position reaches 125 in a
        // clip of 100. The loops go round 2.5 times at pitch 1 and 5 times at pitch 2.
        const int frames = 250;
        var left = MixLeft(host.Runtime, frames);
        for (int i = 0; i < frames; i++)
        {
            // The ramp is linear, so between two of its frames the interpolated value is the position over
            // the length; past the last frame a loop heads back to frame 0 and a one-shot holds, then ends.
            double pos = i * (double)pitch;
            if (loop) pos %= length;
            // At pitch 0.5, output frame 99 is at position 49.5 and expects 0.495. Frame 199 is at
            // 99.5, past the last sample, and holds 0.99; frame 200 is at 100 and expects silence.
            double expected = pos >= length ? 0 : pos <= length - 1 ? pos / length
                : loop ? (length - 1.0) / length * (length - pos) : (length - 1.0) / length;
            // Clips keep 16-bit samples: each is within half a step of the ramp's value.
            Assert.Equal(expected, left[i], AudioClip.Step);
        }
        host.Step();
        bool stillPlaying = loop || frames * pitch < length;
        Assert.Equal(stillPlaying, source.IsPlaying);
        // A loop reports its wrapped position: 250 frames at pitch 1 leave it at 50, or 0.05 s,
        // and at pitch 2 position 500 wraps to 0. A one-shot that has ended reports 0.
        float expectedTime = loop ? (frames * pitch % length) / (float)Rate : stillPlaying ? frames * pitch / Rate : 0f;
        Assert.Equal(expectedTime, source.Time, 1e-5f);
    }

    [Fact]
    public void Pitch_two_ends_a_clip_in_half_its_length()
    {
        using var host = Host();
        var source = Source(Ramp(Rate), s => s.Pitch = 2f);
        source.Play();
        host.Step();
        // The clip has 1000 frames and each output frame takes two, so 490 frames reach position
        // 980 and the next 10 reach the end exactly.
        MixLeft(host.Runtime, Rate / 2 - 10);
        host.Step();
        Assert.True(source.IsPlaying);
        MixLeft(host.Runtime, 10);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The ramp has as many frames as the rate has per second, so each sample's value equals its
    /// time in seconds and can be compared with Time directly.
    /// </summary>
    [Fact]
    public void Time_cues_and_seeks_and_pause_holds_the_position()
    {
        using var host = Host();
        var clip = Ramp(1000);
        var source = Source(clip);
        // A time set while stopped is kept as the starting point for the next Play.
        source.Time = 0.5f;
        source.Play();
        host.Step();
        Assert.Equal(0.5f, MixLeft(host.Runtime, 1)[0], 1e-5f);
        source.Pause();
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.All(MixLeft(host.Runtime, 50), v => Assert.Equal(0f, v));
        source.UnPause();
        host.Step();
        // One frame was consumed before the pause and the 50 silent ones did not count, so
        // playback goes on at frame 501.
        Assert.Equal(0.501f, MixLeft(host.Runtime, 1)[0], 1e-5f);
        source.Time = 0.25f;
        host.Step();
        Assert.Equal(0.25f, MixLeft(host.Runtime, 1)[0], 1e-5f);
        // Stop and Play come with no step between them, and the clip must still restart from frame
        // 0 and not go on from 0.25 s.
        source.Stop();
        source.Play();
        host.Step();
        Assert.Equal(0f, MixLeft(host.Runtime, 1)[0]);
    }

    [Fact]
    public void Volumes_add_up_and_the_listener_volume_scales_the_mix()
    {
        using var host = Host();
        // The second argument of the generator is the channel, so left is a constant 0.25 and
        // right a constant -0.5. Constant samples make the sums independent of position.
        var constant = AudioClip.Generate("dc", 100, 2, Rate, (_, c) => c == 0 ? 0.25f : -0.5f);
        var a = Source(constant, s => s.Volume = 0.5f);
        var b = Source(constant);
        a.Play();
        b.Play();
        AudioListener.Volume = 0.8f;
        host.Step();
        var buffer = new float[4];
        host.Runtime.Audio.Mix(buffer, Rate);
        // Left is (0.125 + 0.25) * 0.8 = 0.3 and right is (-0.25 - 0.5) * 0.8 = -0.6; the buffer
        // interleaves left and right.
        Assert.Equal((0.25f * 0.5f + 0.25f) * 0.8f, buffer[0], 1e-6f);
        Assert.Equal((-0.5f * 0.5f - 0.5f) * 0.8f, buffer[1], 1e-6f);
        Assert.Equal(2, host.Runtime.Audio.PlayingCount);
    }

    [Fact]
    public void A_placed_source_is_panned_and_quieter_far_away()
    {
        using var host = Host();
        var ears = new SceneObject("Camera").AddComponent<AudioListener>();
        var dc = AudioClip.Generate("dc", 100, 1, Rate, (_, _) => 0.5f);
        var right = Source(dc, s => s.SpatialBlend = 1f);
        right.Transform.Position = new System.Numerics.Vector3(1f, 0, 0);
        right.Play();
        host.Step();
        var near = new float[2];
        host.Runtime.Audio.Mix(near, Rate);
        Assert.True(near[1] > near[0], $"right {near[1]} should be louder than left {near[0]}");
        // At distance 1 the louder ear still gets the clip's full 0.5, so panning only takes away
        // from the far side.
        Assert.Equal(0.5f, near[1], 1e-6f);

        right.Transform.Position = new System.Numerics.Vector3(0, 0, 10f);
        host.Step();
        var far = new float[2];
        host.Runtime.Audio.Mix(far, Rate);
        // Ten units straight ahead leaves a tenth of the level, 0.5 / 10, the same in both ears.
        Assert.Equal(0.05f, far[0], 1e-6f);
        Assert.Equal(0.05f, far[1], 1e-6f);

        ears.Transform.Rotation = Rotations.AngleAxis(90f, System.Numerics.Vector3.UnitY);
        host.Step();
        host.Runtime.Audio.Mix(far, Rate);
        Assert.True(far[0] > far[1], "turned to face +x, a source ahead in +z is on the left");
    }

    /// <summary>
    /// With no output attached nothing pulls samples, so the steps themselves move the position by
    /// 1/60 s each. The first step only starts the clip; five more reach 0.083 s of its 0.1 s, and
    /// seven pass the end.
    /// </summary>
    [Fact]
    public void Without_an_output_clips_still_end_with_real_time()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogFile = null });
        var source = Source(Ramp(100, rate: 1000));
        source.Play();
        host.Step();
        Assert.True(source.IsPlaying);
        host.Step(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(5 / 60f, source.Time, 1e-4f);
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mixing_and_handing_over_allocate_nothing()
    {
        using var host = Host();
        var clip = AudioClip.Generate("noise", 4800, 2, 48000, (f, c) => MathF.Sin(f * 0.05f + c));
        // The mix of loops and one-shots, pitches from 0.5 to 2.8, and placed and unplaced sources
        // takes the measured loop through many combinations.
        var sources = Enumerable.Range(0, 24).Select(i => Source(clip, s =>
        {
            s.Loop = i % 2 == 0;
            s.Pitch = 0.5f + i * 0.1f;
            s.SpatialBlend = i % 3 == 0 ? 1f : 0f;
        })).ToArray();
        new SceneObject("Camera").AddComponent<AudioListener>();
        foreach (var s in sources) s.Play();
        host.Step();
        var buffer = new float[2 * 512];
        var mixer = host.Runtime.Audio;
        // One round before measuring keeps first-use allocations out of the count.
        mixer.Mix(buffer, 48000);
        mixer.Sync();
        long allocated = Allocations.LeastPerWindow(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                mixer.Mix(buffer, 44100);
                mixer.Sync();
                mixer.Advance(0.001);
            }
        });
        Assert.Equal(0, allocated);
        // The one-shots run out during the 200 rounds, but the loops go on, so the last buffer
        // shows that real mixing was measured.
        Assert.Contains(buffer, v => v != 0f);
    }

    /// <summary>
    /// Mix runs on a second thread while this one creates, starts and destroys sources, so any
    /// exception from their overlap has a chance to appear.
    /// </summary>
    [Fact]
    public async Task The_audio_thread_can_mix_while_the_main_thread_plays_and_destroys()
    {
        using var host = Host();
        var clip = Ramp(500);
        using var stop = new CancellationTokenSource();
        var mixer = host.Runtime.Audio;
        var audio = Task.Run(() =>
        {
            var buffer = new float[256];
            while (!stop.IsCancellationRequested)
            {
                mixer.Mix(buffer, 48000);
                Thread.Sleep(1); // a sound card asks again only when its buffer has played
            }
        });
        for (int frame = 0; frame < 200; frame++)
        {
            var s = Source(clip, x => x.Loop = frame % 2 == 0);
            s.Play();
            // Every third source is destroyed before the step that follows its Play, so it is gone
            // by the time the change would be handed over.
            if (frame % 3 == 0) SceneObject.Destroy(s.SceneObject);
            host.Step();
        }
        stop.Cancel();
        // Awaiting rethrows whatever the mixing loop threw, and makes sure it has ended before the
        // host is disposed.
        await audio;
        Assert.True(mixer.SourceCount > 0);
    }
}
