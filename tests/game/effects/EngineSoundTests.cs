/*
 * Drives an engine sound through its start, a spell with its child sources disabled, and their
 * return.
 */
using Platform;

namespace Game.Tests;

public sealed class EngineSoundTests
{
    [Fact]
    public void A_burning_engine_whose_sources_were_switched_off_waits_without_a_warning_and_plays_again_when_they_return()
    {
        using var host = new HeadlessHost();
        var sound = new SceneObject("Engine Sound");
        var sources = new[] { "Start", "Run", "Stop" }.Select(n =>
        {
            var o = new SceneObject(n);
            o.Transform.SetParent(sound.Transform, false);
            // Each clip is one second of silence on one channel.
            return o.AddComponent<AudioSource>(a => a.Clip = AudioClip.Generate(n, 48000, 1, 48000, (_, _) => 0f));
        }).ToArray();
        var engine = sound.AddComponent<EngineSound>();
        host.Step();
        engine.playStartEngine();
        // As the build area does to every source but ambience.
        foreach (var s in sources) s.Enabled = false;
        // Counted after the sources are disabled, so only warnings from the thirty waiting frames
        // can fail the test.
        int warnings = host.Log.WarningCount;
        host.Step(30);
        Assert.Equal(warnings, host.Log.WarningCount);
        foreach (var s in sources) s.Enabled = true;
        host.Step(2);
        // Index 1 is the source named Run.
        Assert.True(sources[1].IsPlaying);
    }
}
