using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The launch site's pieces, in scene units (metres-like; the pad's top at y = 0 is where a rocket stands):
/// land, the pad, the lattice tower and its arms, buildings, trees, telescopes, the assembly hall, the far
/// coast and water. Meshes carry vertex colours over the shared part materials. Each call builds a new mesh;
/// <see cref="SiteSet"/> builds the scene's set once per process.
/// </summary>
public static partial class SiteArt
{
    /// <summary>The pad: an octagonal concrete slab 16 across with sloped sides and a dark blast ring, its top at
    /// y = 0 and its foot sunk to y = -0.6 (below the ground at -0.5, so that the two never share a surface), and on it the
    /// launch table: a steel ring round the flame hole, its deck at y = 0.04 just under a standing rocket's
    /// engine, with four yellow hold-down posts.</summary>
    public static (Mesh Mesh, Material[] Materials) Pad()
    {
        var b = new MeshBuilder().Use(ArtMaterials.Paint);
        var concrete = new Color(0.58f, 0.58f, 0.57f);
        var scorched = new Color(0.3f, 0.29f, 0.28f);
        b.Lathe(
        [
            new(0, -0.6f, concrete), new(10.5f, -0.6f, concrete, true), new(8.2f, -0.05f, concrete, true), new(7.9f, 0f, concrete, true),
            new(3.2f, 0f, Color.Lerp(concrete, scorched, 0.6f)), new(2f, 0f, scorched), new(0, 0f, scorched),
        ], 8);
        b.Use(ArtMaterials.Metal);
        b.Tint = Palette.DarkSteel;
        b.Lathe(
        [
            new(0.6f, -0.02f, b.Tint), new(1.45f, -0.02f, b.Tint, true), new(1.45f, 0.04f, b.Tint, true),
            new(0.6f, 0.04f, b.Tint, true), new(0.6f, -0.02f, b.Tint, true),
        ], 16);
        b.Tint = new Color(0.9f, 0.72f, 0.15f);
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.Tau * k / 4f + MathF.PI / 4f;
            b.Box(new Vector3(MathF.Cos(a) * 1.2f, 0.1f, MathF.Sin(a) * 1.2f), new Vector3(0.16f, 0.12f, 0.16f));
        }
        return b.Build("Pad");
    }

    /// <summary>A lattice tower of <paramref name="height"/>, 2.4 square, red and white in sections, with a
    /// platform on top; its foot at y = 0 and its centre at the origin.</summary>
    public static (Mesh Mesh, Material[] Materials) Tower(float height = 30f)
    {
        var b = new MeshBuilder().Use(ArtMaterials.Paint);
        const float half = 1.2f, beam = 0.16f, step = 2.4f;
        int sections = (int)MathF.Ceiling(height / step);
        Span<Vector2> corners = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
        for (int s = 0; s < sections; s++)
        {
            float y0 = s * step, y1 = MathF.Min(height, y0 + step);
            b.Tint = s % 2 == 0 ? new Color(0.82f, 0.2f, 0.14f) : Palette.Hull;
            for (int k = 0; k < 4; k++)
            {
                var c0 = corners[k];
                var c1 = corners[(k + 1) % 4];
                b.Beam(new Vector3(c0.X, y0, c0.Y), new Vector3(c0.X, y1, c0.Y), beam);
                b.Beam(new Vector3(c0.X, y1, c0.Y), new Vector3(c1.X, y1, c1.Y), beam * 0.7f);
                var from = s % 2 == 0 ? c0 : c1;
                var to = s % 2 == 0 ? c1 : c0;
                b.Beam(new Vector3(from.X, y0, from.Y), new Vector3(to.X, y1, to.Y), beam * 0.5f);
            }
        }
        b.Tint = Palette.DarkSteel;
        b.Box(new Vector3(0, height + 0.1f, 0), new Vector3(3.2f, 0.2f, 3.2f));
        b.Tint = Color.White;
        b.Use(ArtMaterials.Glow);
        b.Box(new Vector3(0, height + 0.5f, 0), new Vector3(0.3f, 0.6f, 0.3f));
        return b.Build("Tower");
    }

    /// <summary>A building <paramref name="size"/> big on the ground at the origin: walls, a darker flat roof
    /// with a rooftop unit, and lit window bands that read at dusk.</summary>
    public static (Mesh Mesh, Material[] Materials) Building(Vector3 size, int seed = 1)
    {
        var b = new MeshBuilder().Use(ArtMaterials.Paint);
        float shade = 0.78f + 0.15f * Noise.Hash01(seed, 1);
        b.Tint = new Color(shade, shade * 0.98f, shade * 0.94f);
        b.Box(new Vector3(0, size.Y * 0.5f, 0), size);
        b.Tint = Palette.DarkSteel;
        b.Box(new Vector3(0, size.Y + 0.1f, 0), new Vector3(size.X * 1.02f, 0.2f, size.Z * 1.02f));
        b.Box(new Vector3(size.X * 0.2f, size.Y + 0.5f, 0), new Vector3(size.X * 0.25f, 0.6f, size.Z * 0.3f));
        b.Use(ArtMaterials.Glow);
        b.Tint = new Color(0.6f, 0.75f, 0.9f);
        int floors = Math.Max(1, (int)(size.Y / 3.2f));
        for (int f = 0; f < floors; f++)
        {
            float y = 1.8f + f * 3.2f;
            b.Box(new Vector3(0, y, -size.Z * 0.5f - 0.02f), new Vector3(size.X * 0.86f, 0.9f, 0.04f));
            b.Box(new Vector3(0, y, size.Z * 0.5f + 0.02f), new Vector3(size.X * 0.86f, 0.9f, 0.04f));
        }
        return b.Build("Building");
    }

    /// <summary>Water: a flat sheet <paramref name="size"/> wide at <paramref name="y"/>, blue, a little
    /// see-through and glossy.</summary>
    public static (Mesh Mesh, Material[] Materials) Water(float size = 400f, float y = -0.45f)
    {
        var m = new Material(ShaderKind.Transparent, "Water") { Color = new Color(0.16f, 0.42f, 0.6f, 0.85f) };
        m.SetFloat("_Glossiness", 0.9f);
        var b = new MeshBuilder().Use(m);
        b.Grid(new Vector3(0, y, 0), new Vector2(size, size), 8, size / 10f);
        return b.Build("Water");
    }
}
