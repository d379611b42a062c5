namespace Platform;

public sealed partial class Runtime
{
    /// <summary>The mixer of every audio source; the desktop pulls its samples from the sound card's thread.</summary>
    public AudioMixer Audio { get; private set; } = null!;

    partial void InitAudio(RuntimeOptions options)
    {
        Audio = new AudioMixer();
        AddModule(new AudioModule(this));
    }
}

/// <summary>At each frame's end (after destruction, so destroyed sources have left): advances silent
/// playback when no sound card pulls, then hands the frame's commands to the mixer.</summary>
internal sealed class AudioModule(Runtime runtime) : RuntimeModule
{
    public override void FrameEnd()
    {
        var mixer = runtime.Audio;
        if (!mixer.OutputAttached) mixer.Advance(runtime.Clock.UnscaledDelta);
        mixer.Sync();
    }
}
