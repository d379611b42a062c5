using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// The program's one window, with its OpenGL 3.3 core context, made with SDL. Sizes come in two units:
/// window units (what the user asked for, 1280×720 at first) and pixels of the drawable, which are more
/// on a high-density screen. Main thread only.
/// </summary>
internal sealed unsafe partial class Window : IDisposable
{
    private SDL_Window* handle;
    private SDL_GLContextState* context;

    private Window(SDL_Window* handle, SDL_GLContextState* context, GL gl)
    {
        this.handle = handle;
        this.context = context;
        Gl = gl;
    }

    /// <summary>The OpenGL functions of this window's context.</summary>
    public GL Gl { get; }

    /// <summary>Size of the drawable in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(handle, &w, &h);
            return (Math.Max(w, 1), Math.Max(h, 1));
        }
    }

    /// <summary>Size of the window in window units.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(handle, &w, &h);
            return (Math.Max(w, 1), Math.Max(h, 1));
        }
    }

    /// <summary>Pixels per window unit (2 on a typical high-density screen).</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle) is var d && d > 0 ? d : 1f;

    /// <summary>Looks up an OpenGL function of the context; zero when the driver lacks it.</summary>
    public IntPtr GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Opens the window and its context.</summary>
    /// <exception cref="StartupException">No display, or no OpenGL 3.3 core.</exception>
    public static Window Open(string title, int width, int height)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"No display was found to open the window on ({SDL_GetError() ?? ""}).");
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // The scene is drawn into an off-screen target with its own float depth; the window needs colour only.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);

        var flags = (SDL_WindowFlags)(SDL_WINDOW_OPENGL | SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
        {
            string why = SDL_GetError() ?? "";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new StartupException($"The window could not be opened ({why}).");
        }
        var ctx = SDL_GL_CreateContext(window);
        if (ctx == null)
        {
            string why = SDL_GetError() ?? "";
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new StartupException($"OpenGL 3.3 is not available on this display ({why}).");
        }
        SDL_GL_MakeCurrent(window, ctx);
        // The frame cap is the runtime's, whatever the monitor's refresh rate.
        SDL_GL_SetSwapInterval(0);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        var result = new Window(window, ctx, gl);
        int major = gl.GetInteger(GLEnum.MajorVersion), minor = gl.GetInteger(GLEnum.MinorVersion);
        if (major * 10 + minor < 33)
        {
            result.Dispose();
            throw new StartupException($"OpenGL 3.3 is not available on this display (it offers {major}.{minor}).");
        }
        SDL_StartTextInput(window);
        return result;
    }

    /// <summary>Shows the frame drawn into the default framebuffer.</summary>
    public void Swap() => SDL_GL_SwapWindow(handle);

    public void Dispose()
    {
        if (handle == null) return;
        SDL_StopTextInput(handle);
        if (context != null) SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        context = null;
        handle = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static string Utf8(byte* text) => Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
}
