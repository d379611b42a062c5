namespace Desktop;

internal sealed partial class DesktopHost
{
    private IFrameRenderer CreateRenderer() =>
        new GlRenderer(window.Gl, window.GetProcAddress, Environment.GetEnvironmentVariable("ORBIVANT_LOG_DEPTH") == "1");

    private void InitAudio()
    {
    }

    private void DisposeAudio()
    {
    }
}
