using System.Numerics;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>A linked GLSL 3.30 program with its uniform locations looked up once by name. Main thread, context current.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    /// <param name="defines">Preprocessor lines put after each source's first line (its #version).</param>
    public ShaderProgram(GL gl, string name, string vertex, string fragment, string defines = "")
    {
        this.gl = gl;
        uint vs = Compile(name, ShaderType.VertexShader, WithDefines(vertex, defines));
        uint fs = Compile(name, ShaderType.FragmentShader, WithDefines(fragment, defines));
        Handle = gl.MakeProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.DetachShader(Handle, vs);
        gl.DetachShader(Handle, fs);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int ok);
        if (ok == 0) throw new InvalidOperationException($"The {name} shader does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    /// <summary>The uniform's location, -1 when the program has none of that name (setting it is then a no-op).</summary>
    public int Location(string name)
    {
        if (!locations.TryGetValue(name, out int loc))
        {
            loc = gl.GetUniformLocation(Handle, name);
            locations[name] = loc;
        }
        return loc;
    }

    public void Set(string name, float v) => gl.Uniform1(Location(name), v);

    public void Set(string name, int v) => gl.Uniform1(Location(name), v);

    public void Set(string name, Vector2 v) => gl.Uniform2(Location(name), v.X, v.Y);

    public void Set(string name, Vector3 v) => gl.Uniform3(Location(name), v.X, v.Y, v.Z);

    public void Set(string name, Vector4 v) => gl.Uniform4(Location(name), v.X, v.Y, v.Z, v.W);

    /// <summary>Sets a row-vector matrix; as laid out in memory it is the column-major transpose, so GLSL computes M * v.</summary>
    public unsafe void Set(string name, in Matrix4x4 m)
    {
        fixed (float* p = &m.M11) gl.UniformMatrix4(Location(name), 1, false, p);
    }

    private static string WithDefines(string source, string defines)
    {
        if (defines.Length == 0) return source;
        int eol = source.IndexOf('\n') + 1;
        return string.Concat(source.AsSpan(0, eol), defines, source.AsSpan(eol));
    }

    /// <summary>Ties the uniform block <paramref name="block"/> to buffer binding point <paramref name="binding"/>; no-op when the program lacks it.</summary>
    public void BindBlock(string block, uint binding)
    {
        uint index = gl.GetUniformBlockIndex(Handle, block);
        if (index != uint.MaxValue) gl.UniformBlockBinding(Handle, index, binding);
    }

    private uint Compile(string name, ShaderType type, string source)
    {
        uint s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0) throw new InvalidOperationException($"The {name} {type} does not compile: {gl.GetShaderInfoLog(s)}");
        return s;
    }

    public void Dispose() => gl.FreeProgram(Handle);
}
