using System.Numerics;
using Game;
using Platform;

namespace Desktop.Tests;

/// <summary>The coarser versions of turned meshes that the renderer draws when a mesh covers few pixels.</summary>
public class MeshLodTests
{
    private static readonly Color White = Color.White;

    public static TheoryData<string> Turned => new() { "sphere", "capsule", "tank", "tilted tank" };

    private static Mesh Make(string name) => name switch
    {
        "sphere" => Shapes.Sphere(1.5f, 48),
        "capsule" => Shapes.Lathe([new(0f, 0f), new(0.5f, 0f), new(0.5f, 1.2f), new(0.3f, 1.7f), new(0f, 1.9f)], [White, White, White, White, White], 32),
        "tank" or "tilted tank" => Tank(name == "tilted tank" ? Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateTranslation(3f, -1f, 2f) : Matrix4x4.Identity),
        _ => throw new ArgumentException(name),
    };

    /// <summary>A banded tank with chamfered ends, turned by the game's mesh builder, placed by <paramref name="placement"/>.</summary>
    private static Mesh Tank(Matrix4x4 placement)
    {
        var b = new MeshBuilder { Placement = placement };
        b.Use(new Material(ShaderKind.Lit, "Paint"));
        b.Lathe(
            [new(0f, 0f, White), new(0.45f, 0f, White, true), new(0.5f, 0.05f, White, true), new(0.5f, 0.6f, White), new(0.5f, 1.2f, White, true), new(0.45f, 1.25f, White, true), new(0f, 1.25f, White)],
            32);
        return b.Build("Tank").Mesh;
    }

    [Theory]
    [MemberData(nameof(Turned))]
    public void Each_version_is_the_same_body_with_every_kth_column_of_its_rings(string name)
    {
        var mesh = Make(name);
        var levels = RingLod.Build(mesh);
        Assert.NotEmpty(levels);
        int segments = name == "sphere" ? 48 : 32;
        int triangles = mesh.TriangleCount;
        float error = 0f;
        foreach (var level in levels)
        {
            Assert.Same(mesh.Vertices, level.Mesh.Vertices);
            Assert.True(level.Mesh.TriangleCount <= triangles * 4 / 5, $"1/{level.Step}: {level.Mesh.TriangleCount} of {triangles} triangles");
            Assert.True(level.Error > error);
            triangles = level.Mesh.TriangleCount;
            error = level.Error;
            // Every cross-section is a regular polygon of the radius between the rings kept, so the volume
            // is the polygon's area for a unit radius times the integral of the radius squared along the
            // axis; a hole, an overlap or a face turned the wrong way breaks it. The sphere's rows are
            // thinned too, by half the step of its columns.
            int columnStep = level.Step, rowStep = name == "sphere" ? level.Step / 2 : 1;
            while (segments / columnStep < RingLod.MinSegments) columnStep /= 2;
            while (segments / 2 / rowStep < RingLod.MinRows) rowStep /= 2;
            double expected = PolygonArea(segments / columnStep) / PolygonArea(segments);
            if (name == "sphere") expected *= SphereProfile(segments / 2, rowStep) / SphereProfile(segments / 2, 1);
            Assert.Equal(expected, Volume(level.Mesh) / Volume(mesh), 4);
        }
    }

    [Fact]
    public void Meshes_that_are_not_ring_grids_get_no_versions()
    {
        var soup = new Mesh("Soup") { Vertices = Enumerable.Range(0, 300).Select(i => new Vector3(MathF.Sin(i * 1.7f), MathF.Cos(i * 2.3f), MathF.Sin(i * 0.9f + 1f))).ToArray() };
        soup.Triangles = Enumerable.Range(0, 300).ToArray();
        // A capsule with one extra triangle across its rings that is no half of a grid cell.
        var odd = Make("capsule");
        odd.Triangles = [.. odd.Triangles, 33, 38, 70];
        Mesh[] meshes = [soup, odd, Shapes.Box(Vector3.One)];
        foreach (var m in meshes) Assert.Empty(RingLod.Build(m));
    }

    [Fact]
    public void A_draw_takes_the_coarsest_version_within_its_error_once_the_mesh_has_settled()
    {
        var lods = new MeshLods();
        var mesh = Make("sphere");
        var levels = RingLod.Build(mesh);
        var changing = Make("sphere");
        for (int f = 0; f < MeshLods.SettleFrames; f++)
        {
            Assert.Same(mesh, lods.Pick(mesh, 1e-6f));
            changing.MarkChanged();
            Assert.Same(changing, lods.Pick(changing, 1e-6f));
            lods.EndFrame();
        }
        // Large on the screen: the full mesh; tiny: the coarsest; in between: the coarsest within the error.
        Assert.Same(mesh, lods.Pick(mesh, 1e6f));
        Assert.Equal(levels[^1].Mesh.TriangleCount, lods.Pick(mesh, 1e-6f).TriangleCount);
        float between = 1f / ((levels[0].Error + levels[1].Error) / 2f);
        Assert.Equal(levels[0].Mesh.TriangleCount, lods.Pick(mesh, between).TriangleCount);
        changing.MarkChanged();
        Assert.Same(changing, lods.Pick(changing, 1e-6f));
    }

    private static double PolygonArea(int n) => n * Math.Sin(2 * Math.PI / n);

    /// <summary>∫ r² dy over a unit sphere's profile through every <paramref name="step"/>-th of <paramref name="rows"/> rows, r linear between them.</summary>
    private static double SphereProfile(int rows, int step)
    {
        double sum = 0;
        for (int i = 0; i < rows; i += step)
        {
            double a = Math.PI * i / rows, b = Math.PI * Math.Min(i + step, rows) / rows;
            double r0 = Math.Sin(a), r1 = Math.Sin(b);
            sum += (Math.Cos(a) - Math.Cos(b)) * (r0 * r0 + r0 * r1 + r1 * r1) / 3;
        }
        return sum;
    }

    private static double Volume(Mesh m)
    {
        double v = 0;
        var p = m.Vertices;
        for (int s = 0; s < m.SubMeshCount; s++)
        {
            var idx = m.GetIndices(s);
            for (int i = 0; i < idx.Length; i += 3) v += Vector3.Dot(p[idx[i]], Vector3.Cross(p[idx[i + 1]], p[idx[i + 2]]));
        }
        return v / 6;
    }
}
