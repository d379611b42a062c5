using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>One mesh instance as the shaders' <c>Instances</c> uniform block holds it (std140, 128 bytes).</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    /// <summary>Local to camera-relative world, laid out as GLSL's column-major mat4 of M · v.</summary>
    public Matrix4x4 Model;

    /// <summary>The inverse transpose for normals in its upper 3 × 3; M44 is 1 when the instance receives shadows.</summary>
    public Matrix4x4 Normal;
}

/// <summary>
/// Per-instance matrices of a pass, in one uniform buffer uploaded once per camera: draws that share a
/// mesh and a material become one instanced draw of up to <see cref="Capacity"/> instances, which read
/// their record as <c>uInstances[gl_InstanceID]</c> from the range bound for that draw. The CPU array only
/// grows, so steady frames allocate nothing. Main thread, context current.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>Uniform buffer binding point of the <c>Instances</c> block.</summary>
    public const uint Binding = 1;

    /// <summary>
    /// The block's declaration, for vertex shaders compiled with <see cref="Define"/>: instance i's model
    /// matrix is <c>uInstances[2 * i]</c>, its normal matrix <c>uInstances[2 * i + 1]</c>.
    /// </summary>
    public const string Block = """
        layout(std140) uniform Instances { mat4 uInstances[2 * MAX_INSTANCES]; };
        """;

    private readonly GL gl;
    private readonly uint ubo;
    private readonly int alignment;
    private InstanceData[] items = new InstanceData[256];
    private nuint gpuBytes;

    public InstanceBuffer(GL gl)
    {
        this.gl = gl;
        ubo = gl.MakeBuffer();
        int maxBytes = gl.GetInteger(GLEnum.MaxUniformBlockSize);
        // At most 256 a draw: enough to take the cost of a draw away, small enough for the 16 KiB that
        // OpenGL 3.3 promises.
        Capacity = Math.Clamp(maxBytes / sizeof(InstanceData), 1, 256);
        int offsetAlign = Math.Max(1, gl.GetInteger(GLEnum.UniformBufferOffsetAlignment));
        // A batch's first record must sit at a multiple of the offset alignment.
        alignment = offsetAlign / (int)Gcd(offsetAlign, sizeof(InstanceData));
    }

    /// <summary>Most instances one draw takes.</summary>
    public int Capacity { get; }

    /// <summary>The line that sizes <see cref="Block"/>, for <see cref="ShaderProgram"/>'s defines.</summary>
    public string Define => $"#define MAX_INSTANCES {Capacity}\n";

    /// <summary>Records written since <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Starts a batch on an aligned record and returns its index.</summary>
    public int BeginBatch()
    {
        int start = (Count + alignment - 1) / alignment * alignment;
        Reserve(start);
        Count = start;
        return start;
    }

    /// <summary>Appends a record.</summary>
    public void Add(in Matrix4x4 model, in Matrix4x4 normal)
    {
        Reserve(Count + 1);
        items[Count].Model = model;
        items[Count].Normal = normal;
        Count++;
    }

    /// <summary>Sends the records to the GPU in fresh storage (so no draw still reading the old one waits).</summary>
    public void Upload()
    {
        if (Count == 0) return;
        gl.BindBuffer(BufferTargetARB.UniformBuffer, ubo);
        // Room for a whole block past the last batch's start, so each bound range is the block's full size.
        nuint bytes = (nuint)((Count + Capacity) * sizeof(InstanceData));
        if (bytes > gpuBytes) gpuBytes = (nuint)((items.Length + Capacity) * sizeof(InstanceData));
        gl.BufferData(BufferTargetARB.UniformBuffer, gpuBytes, null, BufferUsageARB.StreamDraw);
        fixed (InstanceData* p = items) gl.BufferSubData(BufferTargetARB.UniformBuffer, 0, (nuint)(Count * sizeof(InstanceData)), p);
    }

    /// <summary>Binds the block's range starting at record <paramref name="start"/> (from <see cref="BeginBatch"/>).</summary>
    public void Bind(int start) =>
        gl.BindBufferRange(BufferTargetARB.UniformBuffer, Binding, ubo, start * sizeof(InstanceData), (nuint)(Capacity * sizeof(InstanceData)));

    private void Reserve(int n)
    {
        if (n <= items.Length) return;
        var bigger = new InstanceData[Math.Max(n, items.Length * 2)];
        items.AsSpan(0, Count).CopyTo(bigger);
        items = bigger;
    }

    private static long Gcd(long a, long b) => b == 0 ? a : Gcd(b, a % b);

    public void Dispose() => gl.FreeBuffer(ubo);
}
