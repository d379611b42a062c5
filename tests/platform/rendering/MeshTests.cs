using System.Numerics;

namespace Platform.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void ClockwiseTriangleFacesTheCameraThatSeesItClockwise()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        // Seen on screen: bottom left, top left, bottom right: clockwise.
        var mesh = new Mesh { Vertices = [new(-1, -1, 0), new(-1, 1, 0), new(1, -1, 0)], Triangles = [0, 1, 2] };
        var s0 = cam.WorldToScreenPoint(mesh.Vertices[0]);
        var s1 = cam.WorldToScreenPoint(mesh.Vertices[1]);
        var s2 = cam.WorldToScreenPoint(mesh.Vertices[2]);
        float signedArea = (s1.X - s0.X) * (s2.Y - s0.Y) - (s1.Y - s0.Y) * (s2.X - s0.X);
        Assert.True(signedArea < 0f); // clockwise on the screen (y up)

        int v = mesh.Version;
        mesh.RecalculateNormals();
        Assert.NotEqual(v, mesh.Version);
        Assert.All(mesh.Normals, n => Assert.True(Vector3.Dot(n, cam.Transform.Position - Vector3.Zero) > 0f));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 1e-5f));

        mesh.FlipFaces();
        Assert.Equal([1, 0, 2], mesh.Triangles);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n)); // now seen from the far side
    }

    [Fact]
    public void SharedVertexNormalIsAreaWeightedAndBoundsFollowVertices()
    {
        // Two faces meeting at vertex 0: one facing -z (area 2), one facing -x (area 0.5).
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 2, 0), new(2, 0, 0), new(0, 0, 1), new(0, 1, 0)],
        };
        mesh.Triangles = [0, 1, 2, 0, 3, 4];
        mesh.RecalculateNormals();
        var expected = Vector3.Normalize(new Vector3(-0.5f, 0f, -2f));
        Assert.True(Vector3.Distance(expected, mesh.Normals[0]) < 1e-5f, mesh.Normals[0].ToString());
        Assert.Equal(new Vector3(0f, 0f, 0f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(2f, 2f, 1f), mesh.Bounds.Max);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 7]);
    }

    [Fact]
    public void MeshRendererBoundsFollowTheTransformAndRegistrationFollowsActivity()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("part");
        o.Transform.Position = new Vector3(5f, 0f, 0f);
        o.Transform.LocalScale = new Vector3(2f);
        var mesh = new Mesh { Vertices = [new(-1, -1, -1), new(1, 1, 1)] };
        var r = o.AddComponent<MeshRenderer>(m => m.Mesh = mesh);
        Assert.Equal(new Vector3(3f, -2f, -2f), r.WorldBounds.Min);
        var world = host.Runtime.Rendering;
        Assert.Contains(r, world.MeshRenderers);
        o.SetActive(false);
        Assert.DoesNotContain(r, world.MeshRenderers);
        o.SetActive(true);
        SceneObject.Destroy(o);
        host.Step();
        Assert.DoesNotContain(r, world.MeshRenderers);
    }
}
