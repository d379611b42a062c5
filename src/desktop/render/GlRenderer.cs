using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Draws each frame with OpenGL 3.3 core: the scene into an off-screen multisampled target with float
/// depth, resolved and copied to the window. Main thread, with the window's context current.
/// </summary>
internal sealed partial class GlRenderer : IFrameRenderer
{
    private readonly GL gl;
    private readonly RenderTarget screen;

    public GlRenderer(GL gl, Func<string, IntPtr> getProc, bool forceLogarithmicDepth = false)
    {
        this.gl = gl;
        Depth = DepthMode.Detect(gl, getProc, forceLogarithmicDepth);
        screen = new RenderTarget(gl);
    }

    /// <summary>How depth is kept precise over a huge range.</summary>
    public DepthMode Depth { get; }

    /// <summary>Multisample count of the screen target.</summary>
    public int Samples { get; set; } = 4;

    public void Draw(Runtime runtime, int width, int height)
    {
        screen.Ensure(width, height, Samples);
        screen.Bind();
        gl.DepthMask(true);
        gl.ClearColor(0.02f, 0.03f, 0.06f, 1f);
        gl.ClearDepth(Depth.ClearDepth);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        screen.Resolve();
        screen.Present(width, height);
    }

    public byte[] ReadPixels(int width, int height) => screen.ReadPixels();

    public void Dispose() => screen.Dispose();
}
