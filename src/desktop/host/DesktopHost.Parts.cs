namespace Desktop;

internal sealed partial class DesktopHost
{
    /// <summary>
    /// The renderer. The environment variable ORBIVANT_DEPTH=log forces the logarithmic depth used where the
    /// driver has no clip control, so that path can be seen and tested on any machine. ORBIVANT_PROFILE=1
    /// times each stage of drawing (waiting for the GPU after each) and prints a line of them after the
    /// closing line of a run with <c>--frames</c>. ORBIVANT_AA=msaa or =post chooses multisampling or the
    /// pass over the image for anti-aliasing (by default the pass on software rasterisers, else multisampling).
    /// </summary>
    private IFrameRenderer CreateRenderer()
    {
        var gl = window.Gl;
        Runtime.Log.Info($"OpenGL {gl.GetStringS(Silk.NET.OpenGL.StringName.Version)} on {gl.GetStringS(Silk.NET.OpenGL.StringName.Renderer)}");
        // Its textures upload every sealed texture and keep the only copy of its texels.
        Runtime.Rendering.RendererAttached = true;
        return new GlRenderer(
            gl,
            window.GetProcAddress,
            Environment.GetEnvironmentVariable("ORBIVANT_DEPTH") == "log",
            Environment.GetEnvironmentVariable("ORBIVANT_PROFILE") == "1",
            Environment.GetEnvironmentVariable("ORBIVANT_AA"));
    }

    private SdlAudio? audio;

    private void InitAudio() => audio = SdlAudio.Open(Runtime.Audio, Runtime.Log);

    private void DisposeAudio()
    {
        audio?.Dispose();
        audio = null;
    }
}
