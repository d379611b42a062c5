namespace Desktop;

internal sealed partial class DesktopHost
{
    private IFrameRenderer CreateRenderer() =>
        new GlRenderer(window.Gl, window.GetProcAddress, Environment.GetEnvironmentVariable("ORBIVANT_LOG_DEPTH") == "1");

    /// <summary>Hands this frame's window input to the runtime's input state.</summary>
    private void ForwardInput()
    {
    }

    private void InitAudio()
    {
    }

    private void DisposeAudio()
    {
    }
}
