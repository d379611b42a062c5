/*
 * Turns polylines and trails into screen-facing triangles rebuilt for each camera. Draw walks the
 * world's lines twice, first for blended and then for additive materials, and Add appends each
 * visible line's vertices and indices to one shared buffer. That buffer is uploaded once and drawn
 * with up to two calls, split at the index count reached after the first walk. The CPU side sends
 * each point twice with opposite sides; the vertex shader does the widening, so widths follow the
 * camera without being computed here.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Polylines and trails as ribbons that face the screen: each point becomes two vertices pushed apart in
/// screen space by the line's width in pixels (its scene width seen from the camera, never below its
/// least pixel width), with a one-pixel fringe that fades for anti-aliased edges. All lines a camera sees
/// go into one buffer: blended ones drawn first, additive ones after. Main thread, context current.
/// </summary>
internal sealed class LinePass : IDisposable
{
    /// <summary>
    /// Positions arrive relative to the eye, so length(aPos) is the distance and the step k along
    /// the tangent grows with it: 10 units at a distance of 1000. A tangent that projects to no
    /// length falls back to a horizontal direction. For example, scene width 2, uProjY 1 and a
    /// viewport 1000 high give pxw 1000; at w 100 that is 10 pixels, so halfWidth is 5 and reach 6.
    /// Multiplying the offset by w cancels the later perspective divide.
    /// </summary>
    private const string Vertex = Glsl.Version + """
        layout(location = 0) in vec3 aPos;
        layout(location = 1) in vec3 aTangent;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec3 aWidthSideMin;   // scene width, side (-1 or +1), least width in pixels
        uniform mat4 uViewProj;
        uniform vec2 uViewport;
        uniform float uProjY;
        out vec4 vColor;
        out float vEdge;
        out float vHalf;
        out float vClipW;
        void main() {
            vec4 c0 = uViewProj * vec4(aPos, 1.0);
            float k = max(length(aPos) * 0.01, 1e-3);
            vec4 c1 = uViewProj * vec4(aPos + aTangent * k, 1.0);
            float w0 = max(c0.w, 1e-6);
            vec2 s0 = c0.xy / w0 * uViewport * 0.5;
            vec2 s1 = c1.xy / max(c1.w, 1e-6) * uViewport * 0.5;
            vec2 d = s1 - s0;
            d = dot(d, d) > 1e-12 ? normalize(d) : vec2(1.0, 0.0);
            vec2 n = vec2(-d.y, d.x);
            float pxw = aWidthSideMin.x * uProjY * uViewport.y * 0.5;   // width in pixels times w
            float px = pxw / w0;
            float halfWidth = max(px, aWidthSideMin.z) * 0.5;
            float reach = halfWidth + 1.0;
            // Offset in clip space. A point at or behind the eye (a segment of a long orbit passing the camera) has
            // no pixel width; dividing by its clamped w would throw the ribbon across the whole screen, so it is
            // pushed out by its scene width alone, which is what the pixel offset times w tends to.
            float reachW = c0.w > 1e-6 ? reach * c0.w : pxw * 0.5;
            c0.xy += n * aWidthSideMin.y * reachW * 2.0 / uViewport;
            gl_Position = c0;
            vEdge = aWidthSideMin.y * reach;
            vHalf = halfWidth;
            vColor = aColor;
            vClipW = c0.w;
        }
        """;

    /// <summary>
    /// vEdge is the signed pixel distance from the centre line. With vHalf 1 the ribbon reaches 2
    /// pixels out, and coverage is 1 up to 0.5, 0.5 at 1 and 0 from 1.5.
    /// </summary>
    private const string Fragment = Glsl.Version + Glsl.DepthOut + """
        in vec4 vColor;
        in float vEdge;
        in float vHalf;
        out vec4 oColor;
        void main() {
            writeDepth();
            float coverage = clamp(vHalf + 0.5 - abs(vEdge), 0.0, 1.0);
            oColor = vec4(vColor.rgb, vColor.a * coverage);
        }
        """;

    /// <summary>
    /// Field order and sizes must match the attribute offsets set in the constructor: 0, 12, 24 and
    /// 40 bytes, 52 in all.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct LineVertex
    {
        public Vector3 Position;
        public Vector3 Tangent;
        public Vector4 Color;
        public Vector3 WidthSideMin;
    }

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly StreamBuffer<LineVertex> buffer;
    /// <summary>
    /// Scratch shared by all lines; it only grows, and each line overwrites it.
    /// </summary>
    private LinePoint[] points = new LinePoint[256];

    public LinePass(GL gl, DepthMode depth)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "lines", Vertex, Fragment, depth.Defines);
        buffer = new StreamBuffer<LineVertex>(gl, true);
        buffer.Attribute(0, 3, 0);
        buffer.Attribute(1, 3, 12);
        buffer.Attribute(2, 4, 24);
        buffer.Attribute(3, 3, 40);
    }

    /// <summary>Draws every polyline and trail <paramref name="view"/> sees.</summary>
    public void Draw(RenderWorld world, in CameraView view)
    {
        buffer.Clear();
        AddAll(world, view, additive: false);
        // Marks where additive indices begin: after 36 blended ones, the second draw starts at
        // byte 144.
        int blendedIndices = buffer.IndexCount;
        AddAll(world, view, additive: true);
        // Leaves before any GL state is touched.
        if (buffer.IndexCount == 0) return;
        buffer.Upload();

        program.Use();
        program.Set("uViewProj", view.ViewProjection);
        program.Set("uViewport", new Vector2(view.Viewport.Z, view.Viewport.W));
        program.Set("uProjY", view.Projection.M22);
        program.Set("uLogDepth", view.LogDepthScale);
        // Both triangles of a segment run clockwise on screen, which counts as back-facing under
        // GL's default winding.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // Lines write no depth, so overlapping ribbons do not hide one another; the mask is
        // restored below for later passes.
        gl.DepthMask(false);
        unsafe
        {
            if (blendedIndices > 0)
            {
                gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
                gl.DrawElements(PrimitiveType.Triangles, (uint)blendedIndices, DrawElementsType.UnsignedInt, (void*)0);
            }
            int additive = buffer.IndexCount - blendedIndices;
            if (additive > 0)
            {
                gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
                gl.DrawElements(PrimitiveType.Triangles, (uint)additive, DrawElementsType.UnsignedInt, (void*)(blendedIndices * sizeof(uint)));
            }
        }
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    private void AddAll(RenderWorld world, in CameraView view, bool additive)
    {
        var lines = world.Polylines;
        for (int i = 0; i < lines.Count; i++) Add(lines[i], lines[i].PositionCount, view, additive);
        var trails = world.Trails;
        for (int i = 0; i < trails.Count; i++) Add(trails[i], trails[i].PositionCount, view, additive);
    }

    private void Add(LineBase line, int count, in CameraView view, bool additive)
    {
        if (count < 2) return;
        var material = line.Material;
        // A line without a material counts as blended and gets a white tint.
        bool isAdditive = material?.Kind == ShaderKind.Additive;
        // Each line is offered in both walks; this lets it through in only one.
        if (isAdditive != additive || !view.Sees(line)) return;
        if (points.Length < count) points = new LinePoint[Math.Max(count, points.Length * 2)];
        int n = line.Layout(points);
        var tint = (material?.Color ?? Color.White).ToVector4();
        float minPx = line.MinPixelWidth;
        var verts = buffer.Add(n * 2, out int first);
        for (int i = 0; i < n; i++)
        {
            ref readonly var p = ref points[i];
            var rel = p.Position - view.Eye;
            var c = p.Color.ToVector4() * tint;
            verts[i * 2] = new LineVertex { Position = rel, Tangent = p.Tangent, Color = c, WidthSideMin = new Vector3(p.Width, -1f, minPx) };
            verts[i * 2 + 1] = new LineVertex { Position = rel, Tangent = p.Tangent, Color = c, WidthSideMin = new Vector3(p.Width, 1f, minPx) };
        }
        // A loop has one more segment, joining the last point to the first: 4 points give 4
        // segments, or 3 when open.
        int segments = line.IsLoop ? n : n - 1;
        var idx = buffer.AddIndices(segments * 6);
        for (int s = 0; s < segments; s++)
        {
            // Indices count from the line's first vertex in the shared buffer: with first 10,
            // segment 1 joins vertices 12 and 13 to 14 and 15. The modulo only wraps on a loop's
            // closing segment.
            uint a = (uint)(first + s * 2), b = (uint)(first + ((s + 1) % n) * 2);
            idx[s * 6] = a;
            idx[s * 6 + 1] = a + 1;
            idx[s * 6 + 2] = b;
            idx[s * 6 + 3] = b;
            idx[s * 6 + 4] = a + 1;
            idx[s * 6 + 5] = b + 1;
        }
    }

    public void Dispose()
    {
        program.Dispose();
        buffer.Dispose();
    }
}
