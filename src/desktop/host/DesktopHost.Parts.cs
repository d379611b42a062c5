namespace Desktop;

internal sealed partial class DesktopHost
{
    private IFrameRenderer CreateRenderer() =>
        new GlRenderer(window.Gl, window.GetProcAddress, Environment.GetEnvironmentVariable("ORBIVANT_LOG_DEPTH") == "1");

    private SdlAudio? audio;

    private void InitAudio() => audio = SdlAudio.Open(Runtime.Audio, Runtime.Log);

    private void DisposeAudio()
    {
        audio?.Dispose();
        audio = null;
    }
}
