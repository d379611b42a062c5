using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Meshes for worlds and the sky: UV spheres (the maps' layout, seams duplicated, poles closed), a flat ring
/// seen from both sides, and the sky sphere seen from inside. Cached by detail; main thread only.
/// </summary>
public static class WorldMeshes
{
    private static readonly Dictionary<(int, int), Mesh> Spheres = new();
    private static Mesh? ring, sky;

    /// <summary>A sphere of diameter 1 (radius 0.5), to be scaled by the world's size; u longitude, v latitude.</summary>
    public static Mesh Sphere(int segments = 64, int rings = 32)
    {
        if (Spheres.TryGetValue((segments, rings), out var m)) return m;
        var b = new MeshBuilder().Use(new Material());
        b.Sphere(0.5f, segments, rings);
        m = b.Build($"Sphere {segments}×{rings}").Mesh;
        Spheres[(segments, rings)] = m;
        return m;
    }

    /// <summary>A flat ring in the x-z plane from radius <paramref name="inner"/> to 1, both faces, u running
    /// outward (for <see cref="SkyTextures.SaturnRing"/>); scale it with the planet.</summary>
    public static Mesh Ring(float inner = 0.58f, int segments = 128)
    {
        if (ring is not null) return ring;
        var b = new MeshBuilder().Use(new Material());
        for (int side = 1; side >= -1; side -= 2)
        {
            var n = new Vector3(0, side, 0);
            int first = b.VertexCount;
            for (int j = 0; j <= segments; j++)
            {
                float a = MathF.Tau * j / segments;
                var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                b.Vertex(d * inner, n, new Vector2(0f, (float)j / segments));
                b.Vertex(d, n, new Vector2(1f, (float)j / segments));
            }
            for (int j = 0; j < segments; j++)
            {
                int i = first + j * 2;
                b.QuadFacing(i, i + 1, i + 3, i + 2);
            }
        }
        return ring = b.Build("Ring").Mesh;
    }

    /// <summary>The sky sphere, radius 1, facing inward, for the star field or the Sky shader.</summary>
    public static Mesh SkySphere()
    {
        if (sky is not null) return sky;
        var b = new MeshBuilder().Use(new Material());
        b.Sphere(1f, 48, 24);
        var m = b.Build("Sky Sphere").Mesh;
        m.FlipFaces();
        return sky = m;
    }
}
