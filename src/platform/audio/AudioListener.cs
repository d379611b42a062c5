namespace Platform;

/// <summary>
/// The ears of the scene, usually on the camera: placed sources are panned and attenuated relative to the
/// latest enabled listener. <see cref="Volume"/> is the global volume of everything heard. Main thread.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Global volume, 0 to 1, of the current runtime's mixer.</summary>
    public static float Volume
    {
        get => Runtime.Require().Audio.MasterVolume;
        set => Runtime.Require().Audio.MasterVolume = value;
    }

    internal override void PlatformEnable() => Runtime.Audio.Listener = this;

    internal override void PlatformDisable()
    {
        if (Runtime.Audio.Listener == this) Runtime.Audio.Listener = null;
    }
}
