/*
 * Checks the space scene's background music: one of two looping stereo tracks plays on each visit,
 * a craft's selection does not stop it, and the generated samples join end to start. The first
 * test runs the whole scene twice on one data folder, while the second reads a clip's samples
 * without a host.
 */
using Platform;

namespace Game.Tests;

public sealed class SpaceMusicTests
{
    [Fact]
    public void One_track_plays_once_made_and_the_next_visit_plays_the_other()
    {
        string folder = SaveRoundTripTests.NewFolder();
        var played = new List<AudioClip>();
        for (int visit = 0; visit < 2; visit++)
        {
            using var host = SpaceHost.Open(folder);
            var music = SceneObject.Find("Background Music")!;
            Assert.Equal(Tags.EnvironmentSounds, music.Tag);
            var tracks = music.GetComponents<AudioSource>();
            Assert.Equal(2, tracks.Length);
            // The clips are made on a worker; frames go on meanwhile.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // The worker runs in real time, not in simulated frames, so the limit is taken from
            // the system clock and each pass sleeps briefly. If time runs out, the Assert.Single
            // below fails.
            while (!tracks.Any(t => t.IsPlaying) && DateTime.UtcNow < deadline)
            {
                host.Step();
                Thread.Sleep(5);
            }
            var playing = Assert.Single(tracks, t => t.IsPlaying);
            Assert.True(playing.Loop);
            Assert.Equal(2, playing.Clip!.Channels);
            Assert.InRange(playing.Clip.Length, 120f, 300f);
            // Selecting a craft silences every source but sound effects and these.
            var craft = SpaceHost.MakeCraft(host, new System.Numerics.Vector3(1200f, 0f, 0f), new System.Numerics.Vector3(0f, 0f, 22.36f), 100f, "Small/Engine1", "Small/Fuel1");
            SpaceHost.Select.setSelectedObject(craft);
            host.Step(3);
            Assert.True(playing.IsPlaying);
            played.Add(playing.Clip);
        }
        Assert.NotSame(played[0], played[1]);
    }

    [Fact]
    public void The_space_music_is_a_seamless_stereo_loop_without_clipping()
    {
        var clip = SoundClips.SpaceMusic(1);
        var s = clip.Samples;
        float peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        // The lower bound rules out a nearly silent clip, the upper one samples at full scale.
        Assert.InRange(peak, 0.3f, 0.99f);
        // The last frame leads into the first: the jump across the seam is no larger than a typical step.
        float seam = MathF.Abs(s[0] - s[^2]) + MathF.Abs(s[1] - s[^1]);
        // Samples alternate left and right, so a step of two stays within one channel; this takes
        // the largest left-channel step over the first 10,000 frames.
        float typical = 0f;
        for (int i = 2; i < 20_002; i += 2) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 2]));
        Assert.True(seam <= typical * 1.5f, $"seam {seam} vs steps up to {typical}");
    }
}
