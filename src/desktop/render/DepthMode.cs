using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// How depth keeps precision from a part 1 unit away to a planet millions of units away. With clip control
/// (OpenGL 4.5 or ARB_clip_control) depth runs from 1 at the near plane to 0 at infinity into a float
/// buffer (reversed Z: float precision is densest near 0, where the far scene lies). Without it the
/// fragment shader writes a logarithmic depth instead.
/// </summary>
internal sealed unsafe class DepthMode
{
    private const uint LowerLeft = 0x8CA1;
    private const uint ZeroToOne = 0x935F;

    /// <summary>A mode as given; <see cref="Detect"/> chooses the one the context supports.</summary>
    internal DepthMode(bool reversed) => Reversed = reversed;

    /// <summary>True for reversed Z with clip control; false for logarithmic depth.</summary>
    public bool Reversed { get; }

    /// <summary>Value the depth buffer is cleared to: the farthest depth.</summary>
    public float ClearDepth => Reversed ? 0f : 1f;

    /// <summary>Preprocessor lines the scene's shaders are compiled with for this mode (see <see cref="Glsl.DepthOut"/>).</summary>
    public string Defines => Reversed ? "" : "#define LOG_DEPTH\n";

    /// <summary>The comparison that passes nearer fragments.</summary>
    public DepthFunction Compare => Reversed ? DepthFunction.Gequal : DepthFunction.Lequal;

    /// <summary>Sets clip control up when the context has it; <paramref name="forceLogarithmic"/> tests the other path.</summary>
    public static DepthMode Detect(GL gl, Func<string, IntPtr> getProc, bool forceLogarithmic)
    {
        if (!forceLogarithmic && HasClipControl(gl))
        {
            var clipControl = (delegate* unmanaged<uint, uint, void>)getProc("glClipControl");
            if (clipControl != null)
            {
                clipControl(LowerLeft, ZeroToOne);
                return new DepthMode(true);
            }
        }
        return new DepthMode(false);
    }

    private static bool HasClipControl(GL gl)
    {
        int major = gl.GetInteger(GLEnum.MajorVersion), minor = gl.GetInteger(GLEnum.MinorVersion);
        if (major > 4 || (major == 4 && minor >= 5)) return true;
        int n = gl.GetInteger(GLEnum.NumExtensions);
        for (uint i = 0; i < n; i++)
        {
            if (gl.GetStringS(StringName.Extensions, i) == "GL_ARB_clip_control") return true;
        }
        return false;
    }
}
