using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Silk.NET.OpenGL;
using Texture = Platform.Texture;

namespace Desktop;

/// <summary>
/// Draws the canvases' draw items in order, in batches: rounded panels (corners cut by a signed distance
/// in the fragment shader, anti-aliased over one pixel) and text (glyphs from the atlas at their exact
/// pixel size, placed on whole pixels). A batch ends where the clip rectangle (a scissor) or the texture
/// changes. Coordinates are window pixels from the bottom left. Main thread, context current.
/// </summary>
internal sealed partial class UiPass : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    private struct UiVertex
    {
        public Vector2 Position;
        public Vector2 Uv;
        public Vector2 Local;     // pixels from the shape's centre, unrotated
        public Vector2 Half;      // half size of the shape in pixels
        public Vector4 Color;
        public Vector2 RadiusMode; // corner radius in pixels; 0 image quad, 1 glyph
    }

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly StreamBuffer<UiVertex> buffer;
    private readonly GpuTextures textures;
    private readonly GlyphAtlas atlas;
    private readonly List<Batch> batches = new();

    private readonly record struct Batch(int FirstIndex, int IndexCount, Rect Clip, uint Texture);

    public UiPass(GL gl, GpuTextures textures)
    {
        this.gl = gl;
        this.textures = textures;
        program = new ShaderProgram(gl, "widgets", UiShader.Vertex, UiShader.Fragment);
        buffer = new StreamBuffer<UiVertex>(gl, true);
        buffer.Attribute(0, 2, 0);
        buffer.Attribute(1, 2, 8);
        buffer.Attribute(2, 2, 16);
        buffer.Attribute(3, 2, 24);
        buffer.Attribute(4, 4, 32);
        buffer.Attribute(5, 2, 48);
        atlas = new GlyphAtlas(gl);
    }

    private TextureRegistry? named;

    /// <summary>
    /// Draws every canvas of <paramref name="ui"/> over the bound framebuffer of <paramref name="width"/>×<paramref name="height"/>;
    /// a quad's texture is looked up by name in <paramref name="names"/>, and an unknown name draws plain colour.
    /// </summary>
    public void Draw(UiSystem ui, TextureRegistry names, int width, int height)
    {
        named = names;
        buffer.Clear();
        batches.Clear();
        for (int ci = 0; ci < ui.Canvases.Count; ci++)
        {
            var canvas = ui.Canvases[ci];
            var items = canvas.DrawItems;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Kind == DrawItemKind.Quad) AddQuad(item);
                else AddText(item);
            }
        }
        if (buffer.IndexCount == 0) return;
        buffer.Upload();

        program.Use();
        program.Set("uScreen", new Vector2(width, height));
        program.Set("uTex", 0);
        program.Set("uAtlas", 1);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, atlas.Texture);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var b in batches)
        {
            // The clip in whole pixels, within the window.
            int x0 = (int)Math.Clamp(MathF.Floor(b.Clip.XMin), 0, width), y0 = (int)Math.Clamp(MathF.Floor(b.Clip.YMin), 0, height);
            int x1 = (int)Math.Clamp(MathF.Ceiling(b.Clip.XMax), 0, width), y1 = (int)Math.Clamp(MathF.Ceiling(b.Clip.YMax), 0, height);
            if (x1 <= x0 || y1 <= y0) continue;
            gl.Scissor(x0, y0, (uint)(x1 - x0), (uint)(y1 - y0));
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2D, b.Texture);
            unsafe
            {
                gl.DrawElements(PrimitiveType.Triangles, (uint)b.IndexCount, DrawElementsType.UnsignedInt, (void*)(b.FirstIndex * sizeof(uint)));
            }
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
    }

    /// <summary>Starts a new batch unless the last one has the same clip and texture.</summary>
    private void Extend(Rect clip, uint texture, int indices)
    {
        int first = buffer.IndexCount - indices;
        if (batches.Count > 0)
        {
            var last = batches[^1];
            if (last.Clip == clip && last.Texture == texture)
            {
                batches[^1] = last with { IndexCount = last.IndexCount + indices };
                return;
            }
        }
        batches.Add(new Batch(first, indices, clip, texture));
    }

    private void AddQuad(in DrawItem item)
    {
        var fill = item.Fill.Width > 0 || item.Fill.Height > 0 ? item.Fill : item.Rect;
        if (fill.Width <= 0 || fill.Height <= 0 || item.Color.A <= 0f) return;
        var rect = item.Rect;
        uint tex = textures.White;
        if (named!.TryGet(item.Texture, out var t)) tex = textures.Get(t);
        var half = fill.Size * 0.5f;
        float radius = MathF.Min(item.CornerRadius, MathF.Min(half.X, half.Y));
        var color = item.Color.ToVector4();
        float rot = item.Rotation * Rotations.Deg2Rad;
        var (sin, cos) = MathF.SinCos(rot);
        var verts = buffer.Add(4, out int first);
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i & 1, i >> 1);
            var p = fill.Min + corner * fill.Size;
            var uv = rect.Width > 0 && rect.Height > 0 ? (p - rect.Min) / rect.Size : corner;
            if (rot != 0f)
            {
                var d = p - item.Pivot;
                p = item.Pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            }
            verts[i] = new UiVertex
            {
                Position = p,
                Uv = uv,
                Local = (corner - new Vector2(0.5f)) * fill.Size,
                Half = half,
                Color = color,
                RadiusMode = new Vector2(radius, 0f),
            };
        }
        AddIndices(first);
        Extend(item.Clip, tex, 6);
    }

    private void AddIndices(int first)
    {
        var idx = buffer.AddIndices(6);
        uint a = (uint)first;
        idx[0] = a;
        idx[1] = a + 1;
        idx[2] = a + 2;
        idx[3] = a + 2;
        idx[4] = a + 1;
        idx[5] = a + 3;
    }

    public void Dispose()
    {
        atlas.Dispose();
        program.Dispose();
        buffer.Dispose();
    }
}
