using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// The GPU copies of meshes: one vertex array per mesh, re-uploaded when the mesh's version changes and
/// deleted after <see cref="UnusedFrames"/> frames in which nothing drew it. Main thread, context current.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>Frames without use after which a mesh's buffers are freed.</summary>
    private const int UnusedFrames = 600;

    private readonly GL gl;
    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();
    private MeshVertex[] scratch = new MeshVertex[1024];
    private long frame;

    public GpuMeshes(GL gl) => this.gl = gl;

    [StructLayout(LayoutKind.Sequential)]
    private struct MeshVertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector2 Uv;
        public Vector4 Color;
    }

    private sealed class Entry
    {
        public uint Vao, Vbo, Ibo;
        public int Version = int.MinValue;
        public long LastUsed;
        public int[] Starts = [];
        public int[] Counts = [];
    }

    /// <summary>Binds the mesh's vertex array (uploading it first if it changed) and returns the index range of a sub-mesh.</summary>
    public (int Start, int Count) Bind(Mesh mesh, int subMesh)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { Vao = gl.MakeVertexArray(), Vbo = gl.MakeBuffer(), Ibo = gl.MakeBuffer() };
            entries[mesh] = e;
        }
        e.LastUsed = frame;
        gl.BindVertexArray(e.Vao);
        if (e.Version != mesh.Version) Upload(mesh, e);
        int s = Math.Min(subMesh, e.Starts.Length - 1);
        return s < 0 ? (0, 0) : (e.Starts[s], e.Counts[s]);
    }

    /// <summary>Ends a frame: frees meshes long unused.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 == 0) FreeUnusedSince(frame - UnusedFrames);
    }

    /// <summary>Frees the meshes not drawn in the frame just ended: at a change of scene, what the scene before
    /// drew and this one does not. One drawn again later is uploaded again. Call before <see cref="EndFrame"/>.</summary>
    public void FreeUnusedThisFrame() => FreeUnusedSince(frame);

    /// <summary>Frees every mesh last drawn before frame <paramref name="since"/>.</summary>
    private void FreeUnusedSince(long since)
    {
        foreach (var (m, e) in entries)
        {
            if (e.LastUsed < since) stale.Add(m);
        }
        foreach (var m in stale)
        {
            Delete(entries[m]);
            entries.Remove(m);
        }
        stale.Clear();
    }

    private void Upload(Mesh mesh, Entry e)
    {
        int n = mesh.VertexCount;
        // Lit surfaces need normals; a mesh made without them gets smooth ones once.
        if (mesh.Normals.Length != n && n > 0) mesh.RecalculateNormals();
        e.Version = mesh.Version;
        if (scratch.Length < n) scratch = new MeshVertex[Math.Max(n, scratch.Length * 2)];
        var v = mesh.Vertices;
        var nrm = mesh.Normals;
        var uv = mesh.Uv;
        var col = mesh.Colors;
        for (int i = 0; i < n; i++)
        {
            scratch[i].Position = v[i];
            scratch[i].Normal = nrm.Length == n ? nrm[i] : Vector3.UnitY;
            scratch[i].Uv = uv.Length == n ? uv[i] : Vector2.Zero;
            scratch[i].Color = col.Length == n ? col[i].ToVector4() : Vector4.One;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, e.Vbo);
        fixed (MeshVertex* p = scratch) gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(n * sizeof(MeshVertex)), p, BufferUsageARB.StaticDraw);
        int stride = sizeof(MeshVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, (uint)stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, (uint)stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, (uint)stride, (void*)24);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, (uint)stride, (void*)32);

        int subs = mesh.SubMeshCount, total = 0;
        e.Starts = new int[subs];
        e.Counts = new int[subs];
        for (int s = 0; s < subs; s++)
        {
            e.Starts[s] = total;
            e.Counts[s] = mesh.GetIndices(s).Length;
            total += e.Counts[s];
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, e.Ibo);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * sizeof(int)), null, BufferUsageARB.StaticDraw);
        for (int s = 0; s < subs; s++)
        {
            var idx = mesh.GetIndices(s);
            fixed (int* p = idx) gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, e.Starts[s] * sizeof(int), (nuint)(idx.Length * sizeof(int)), p);
        }
    }

    private void Delete(Entry e)
    {
        gl.FreeVertexArray(e.Vao);
        gl.FreeBuffer(e.Vbo);
        gl.FreeBuffer(e.Ibo);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Delete(e);
        entries.Clear();
    }
}
