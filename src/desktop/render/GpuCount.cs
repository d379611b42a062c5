using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// The count of live GPU objects this process made (vertex arrays, buffers, textures, framebuffers,
/// renderbuffers, queries, programs; shaders live only while a program links and are not counted): every
/// creation and deletion in the renderer goes through these calls. The host logs it at each scene change, so a
/// leak shows as a count that climbs from one visit of a scene to the next. Main thread, context current.
/// </summary>
internal static class GpuCount
{
    /// <summary>Objects made and not yet deleted.</summary>
    public static int Live { get; private set; }

    private static uint Made(uint handle)
    {
        Live++;
        return handle;
    }

    private static void Freed() => Live--;

    public static uint MakeVertexArray(this GL gl) => Made(gl.GenVertexArray());

    public static uint MakeBuffer(this GL gl) => Made(gl.GenBuffer());

    public static uint MakeTexture(this GL gl) => Made(gl.GenTexture());

    public static uint MakeFramebuffer(this GL gl) => Made(gl.GenFramebuffer());

    public static uint MakeRenderbuffer(this GL gl) => Made(gl.GenRenderbuffer());

    public static uint MakeQuery(this GL gl) => Made(gl.GenQuery());

    public static uint MakeProgram(this GL gl) => Made(gl.CreateProgram());

    public static void FreeVertexArray(this GL gl, uint handle)
    {
        gl.DeleteVertexArray(handle);
        Freed();
    }

    public static void FreeBuffer(this GL gl, uint handle)
    {
        gl.DeleteBuffer(handle);
        Freed();
    }

    public static void FreeTexture(this GL gl, uint handle)
    {
        gl.DeleteTexture(handle);
        Freed();
    }

    public static void FreeFramebuffer(this GL gl, uint handle)
    {
        gl.DeleteFramebuffer(handle);
        Freed();
    }

    public static void FreeRenderbuffer(this GL gl, uint handle)
    {
        gl.DeleteRenderbuffer(handle);
        Freed();
    }

    public static void FreeQuery(this GL gl, uint handle)
    {
        gl.DeleteQuery(handle);
        Freed();
    }

    public static void FreeProgram(this GL gl, uint handle)
    {
        gl.DeleteProgram(handle);
        Freed();
    }
}
