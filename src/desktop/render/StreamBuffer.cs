using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// A vertex array with one vertex buffer (and optionally an index buffer) refilled every frame from a
/// CPU array of <typeparamref name="T"/> that only grows, so that steady frames allocate nothing.
/// Main thread, context current.
/// </summary>
internal sealed unsafe class StreamBuffer<T> : IDisposable
    where T : unmanaged
{
    private readonly GL gl;
    private nuint vboBytes, iboBytes;

    public StreamBuffer(GL gl, bool indexed)
    {
        this.gl = gl;
        Vao = gl.MakeVertexArray();
        Vbo = gl.MakeBuffer();
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        if (indexed)
        {
            Ibo = gl.MakeBuffer();
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, Ibo);
        }
    }

    public uint Vao { get; }

    public uint Vbo { get; }

    public uint Ibo { get; }

    /// <summary>CPU-side vertices; fill the first <see cref="Count"/> with <see cref="Add"/>.</summary>
    public T[] Items { get; private set; } = new T[256];

    public int Count { get; private set; }

    /// <summary>CPU-side indices for an indexed buffer.</summary>
    public uint[] Indices { get; private set; } = new uint[384];

    public int IndexCount { get; private set; }

    public void Clear()
    {
        Count = 0;
        IndexCount = 0;
    }

    /// <summary>Reserves <paramref name="n"/> vertices and returns their span and the index of the first.</summary>
    public Span<T> Add(int n, out int first)
    {
        if (Count + n > Items.Length)
        {
            var bigger = new T[Math.Max(Items.Length * 2, Count + n)];
            Items.AsSpan(0, Count).CopyTo(bigger);
            Items = bigger;
        }
        first = Count;
        Count += n;
        return Items.AsSpan(first, n);
    }

    /// <summary>Reserves <paramref name="n"/> indices.</summary>
    public Span<uint> AddIndices(int n)
    {
        if (IndexCount + n > Indices.Length)
        {
            var bigger = new uint[Math.Max(Indices.Length * 2, IndexCount + n)];
            Indices.AsSpan(0, IndexCount).CopyTo(bigger);
            Indices = bigger;
        }
        var s = Indices.AsSpan(IndexCount, n);
        IndexCount += n;
        return s;
    }

    /// <summary>Sends what was added to the GPU and binds the vertex array.</summary>
    public void Upload()
    {
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        nuint bytes = (nuint)(Count * sizeof(T));
        fixed (T* p = Items)
        {
            if (bytes > vboBytes)
            {
                vboBytes = (nuint)(Items.Length * sizeof(T));
                gl.BufferData(BufferTargetARB.ArrayBuffer, vboBytes, null, BufferUsageARB.StreamDraw);
            }
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, bytes, p);
        }
        if (Ibo == 0) return;
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, Ibo);
        nuint ib = (nuint)(IndexCount * sizeof(uint));
        fixed (uint* p = Indices)
        {
            if (ib > iboBytes)
            {
                iboBytes = (nuint)(Indices.Length * sizeof(uint));
                gl.BufferData(BufferTargetARB.ElementArrayBuffer, iboBytes, null, BufferUsageARB.StreamDraw);
            }
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, ib, p);
        }
    }

    /// <summary>Declares float attribute <paramref name="index"/> of <paramref name="size"/> components at byte <paramref name="offset"/>.</summary>
    public void Attribute(uint index, int size, int offset, bool perInstance = false, VertexAttribPointerType type = VertexAttribPointerType.Float, bool normalized = false)
    {
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, type, normalized, (uint)sizeof(T), (void*)offset);
        if (perInstance) gl.VertexAttribDivisor(index, 1);
    }

    public void Dispose()
    {
        gl.FreeVertexArray(Vao);
        gl.FreeBuffer(Vbo);
        if (Ibo != 0) gl.FreeBuffer(Ibo);
    }
}
