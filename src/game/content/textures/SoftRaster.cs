using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A small orthographic software rasteriser for pictures of generated meshes (the build menu's part
/// thumbnails, and art checks in tests): smooth-shaded, lit from the upper left, z-buffered, drawing only
/// triangles that run clockwise on screen (the platform's facing rule), so a wrongly wound triangle shows as a
/// hole. Supersampled twice for smooth edges. With no background the image is transparent where nothing was
/// drawn. Needs no window or GPU; any thread, one instance per thread.
/// </summary>
public sealed class SoftRaster
{
    private const int Ss = 2;
    private readonly int w, h;
    private readonly Vector3[] color;
    private readonly float[] depth;
    private readonly bool[] covered;
    private readonly bool opaque;
    private readonly Matrix4x4 view;
    private readonly float scale;
    private readonly Vector2 center;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.6f));

    /// <param name="view">Rotation from world to view: after it, x is right, y up, and the viewer looks along +z.</param>
    /// <param name="worldCenter">World point at the image centre.</param>
    /// <param name="pixelsPerUnit">Zoom.</param>
    /// <param name="background">Whether a dark blue gradient fills what no triangle covers; else it stays transparent.</param>
    public SoftRaster(int width, int height, Matrix4x4 view, Vector3 worldCenter, float pixelsPerUnit, bool background = true)
    {
        w = width * Ss;
        h = height * Ss;
        color = new Vector3[w * h];
        depth = new float[w * h];
        covered = new bool[w * h];
        opaque = background;
        Array.Fill(depth, float.MaxValue);
        this.view = view;
        scale = pixelsPerUnit * Ss;
        var c = Vector3.Transform(worldCenter, view);
        center = new Vector2(c.X, c.Y);
        for (int y = 0; y < h; y++)
        {
            var sky = Vector3.Lerp(new Vector3(0.12f, 0.14f, 0.2f), new Vector3(0.3f, 0.36f, 0.46f), (float)y / h);
            for (int x = 0; x < w; x++) color[y * w + x] = sky;
        }
    }

    /// <summary>A view from the side (-z) turned by <paramref name="yawDeg"/> about y and tipped down by <paramref name="pitchDeg"/>.</summary>
    public static Matrix4x4 Orbit(float yawDeg, float pitchDeg) =>
        Matrix4x4.CreateRotationY(yawDeg * MathF.PI / 180f) * Matrix4x4.CreateRotationX(-pitchDeg * MathF.PI / 180f);

    /// <summary>Looking straight down from +y with +z up on the image.</summary>
    public static Matrix4x4 Top => Matrix4x4.CreateRotationX(-MathF.PI / 2f);

    public int Drawn { get; private set; }

    public void Draw(Mesh mesh, Material[] materials, Matrix4x4 world)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var cols = mesh.Colors;
        var uvs = mesh.Uv;
        var sp = new Vector3[v.Length];
        var wn = new Vector3[v.Length];
        var toView = world * view;
        for (int i = 0; i < v.Length; i++)
        {
            var p = Vector3.Transform(v[i], toView);
            sp[i] = new Vector3((p.X - center.X) * scale + w * 0.5f, (p.Y - center.Y) * scale + h * 0.5f, p.Z);
            wn[i] = Vector3.Normalize(Vector3.TransformNormal(n.Length > 0 ? n[i] : Vector3.UnitY, world));
        }
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var mat = materials.Length > 0 ? materials[Math.Min(s, materials.Length - 1)] : new Material();
            var tex = mat.MainTexture as Texture2D;
            var mc = mat.Color;
            float gloss = mat.GetFloat("_Glossiness");
            bool unlit = mat.Kind != ShaderKind.Lit;
            var idx = mesh.GetIndices(s);
            for (int t = 0; t < idx.Length; t += 3)
            {
                int a = idx[t], b = idx[t + 1], c = idx[t + 2];
                Triangle(sp[a], sp[b], sp[c], (bary) =>
                {
                    var nn = Vector3.Normalize(wn[a] * bary.X + wn[b] * bary.Y + wn[c] * bary.Z);
                    var vc = cols.Length > 0 ? Mix(cols[a], cols[b], cols[c], bary) : Vector3.One;
                    var albedo = vc * new Vector3(mc.R, mc.G, mc.B);
                    if (tex is not null && uvs.Length > 0)
                    {
                        var uv = uvs[a] * bary.X + uvs[b] * bary.Y + uvs[c] * bary.Z;
                        var tc = tex.GetPixel((int)(Frac(uv.X) * tex.Width), (int)(Frac(uv.Y) * tex.Height));
                        albedo *= new Vector3(tc.R, tc.G, tc.B);
                    }
                    if (unlit) return albedo;
                    var viewN = Vector3.TransformNormal(nn, view);
                    float diff = MathF.Max(0f, Vector3.Dot(nn, Light));
                    var half = Vector3.Normalize(Vector3.TransformNormal(Light, view) + new Vector3(0, 0, -1));
                    float spec = gloss * MathF.Pow(MathF.Max(0f, Vector3.Dot(viewN, half)), 8f + 56f * gloss);
                    float sky = 0.5f + 0.5f * nn.Y;
                    return albedo * (0.22f + 0.12f * sky + 0.75f * diff) + new Vector3(spec * 0.6f);
                });
            }
        }
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    private static Vector3 Mix(Color a, Color b, Color c, Vector3 k) =>
        new Vector3(a.R, a.G, a.B) * k.X + new Vector3(b.R, b.G, b.B) * k.Y + new Vector3(c.R, c.G, c.B) * k.Z;

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Func<Vector3, Vector3> shade)
    {
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Clockwise on screen (x right, y up) has negative area: that side faces the viewer.
        if (area >= 0f) return;
        Drawn++;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float wa = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                float wb = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                float wc = 1f - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                float z = a.Z * wa + b.Z * wb + c.Z * wc;
                int i = y * w + x;
                if (z >= depth[i]) continue;
                depth[i] = z;
                covered[i] = true;
                color[i] = shade(new Vector3(wa, wb, wc));
            }
        }
    }

    /// <summary>The image, RGBA rows bottom first, averaged down from the supersampled buffer.</summary>
    public (int Width, int Height, byte[] Pixels) Resolve()
    {
        int ow = w / Ss, oh = h / Ss;
        var px = new byte[ow * oh * 4];
        for (int y = 0; y < oh; y++)
        {
            for (int x = 0; x < ow; x++)
            {
                var sum = Vector3.Zero;
                int hits = 0;
                for (int j = 0; j < Ss; j++)
                {
                    for (int i = 0; i < Ss; i++)
                    {
                        int k = (y * Ss + j) * w + x * Ss + i;
                        if (opaque || covered[k]) (sum, hits) = (sum + color[k], hits + 1);
                    }
                }
                // Colour averaged over the covered samples; coverage gives the alpha of a transparent image.
                sum /= Math.Max(hits, 1);
                int o = (y * ow + x) * 4;
                px[o] = (byte)(Math.Clamp(MathF.Pow(sum.X, 1f / 1.1f), 0f, 1f) * 255f);
                px[o + 1] = (byte)(Math.Clamp(MathF.Pow(sum.Y, 1f / 1.1f), 0f, 1f) * 255f);
                px[o + 2] = (byte)(Math.Clamp(MathF.Pow(sum.Z, 1f / 1.1f), 0f, 1f) * 255f);
                px[o + 3] = (byte)(hits * 255 / (Ss * Ss));
            }
        }
        return (ow, oh, px);
    }

    /// <summary>The image as a texture (clamped, mipmapped).</summary>
    public Texture2D ToTexture(string name)
    {
        var (ow, oh, px) = Resolve();
        var tex = new Texture2D(ow, oh) { Name = name, Wrap = TextureWrap.Clamp };
        px.CopyTo(tex.Pixels, 0);
        return tex;
    }
}
