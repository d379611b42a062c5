namespace Desktop;

internal sealed partial class DesktopHost
{
    /// <summary>
    /// The renderer. The environment variable ORBIVANT_DEPTH=log forces the logarithmic depth used where the
    /// driver has no clip control, so that path can be seen and tested on any machine.
    /// </summary>
    private IFrameRenderer CreateRenderer() =>
        new GlRenderer(window.Gl, window.GetProcAddress, Environment.GetEnvironmentVariable("ORBIVANT_DEPTH") == "log");

    private SdlAudio? audio;

    private void InitAudio() => audio = SdlAudio.Open(Runtime.Audio, Runtime.Log);

    private void DisposeAudio()
    {
        audio?.Dispose();
        audio = null;
    }
}
