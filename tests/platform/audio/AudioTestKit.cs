namespace Platform.Tests.Audio;

internal static class AudioTestKit
{
    public const int Rate = 1000;

    /// <summary>A host whose mixer is pulled by the test, as a sound card would.</summary>
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost(new RuntimeOptions { LogFile = null });
        host.Runtime.Audio.OutputAttached = true;
        return host;
    }

    /// <summary>A mono ramp: sample i is i / frames, so the output tells which frame was played.</summary>
    public static AudioClip Ramp(int frames, int rate = Rate) =>
        AudioClip.Generate("ramp", frames, 1, rate, (f, _) => f / (float)frames);

    public static AudioSource Source(AudioClip clip, Action<AudioSource>? configure = null) =>
        new SceneObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            configure?.Invoke(s);
        });

    /// <summary>Left channel of <paramref name="frames"/> mixed frames.</summary>
    public static float[] MixLeft(Runtime runtime, int frames, int rate = Rate)
    {
        var buffer = new float[frames * 2];
        runtime.Audio.Mix(buffer, rate);
        return Enumerable.Range(0, frames).Select(i => buffer[2 * i]).ToArray();
    }
}
