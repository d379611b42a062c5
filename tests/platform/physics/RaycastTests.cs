/*
 * Checks what rays report through the static Platform.Physics queries: which collider is hit, at
 * what distance, and on which mesh triangle. Each test creates a HeadlessHost first, places fixed
 * colliders and casts without stepping, so the answers must reflect the transforms as they stand
 * at the call. Wall supplies the box targets; the mesh test builds its own strip.
 */
using System.Numerics;
using World = Platform.Physics;

namespace Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The wall is 1 thick and centred on z, so a ray along +z meets its face at z - 0.5.
    /// </summary>
    private static BoxCollider Wall(string name, float z, int layer, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(0f, 0f, z);
        return o.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(4f, 4f, 1f);
            c.IsTrigger = trigger;
        });
    }

    [Fact]
    public void Rays_pick_by_layer_hit_triggers_and_see_the_present_pose()
    {
        using var host = new HeadlessHost();
        int special = Layers.Register("Probe Targets");
        Assert.Equal(special, Layers.NameToLayer("Probe Targets"));
        Assert.Equal("Probe Targets", Layers.LayerToName(special));
        var near = Wall("Near", 5f, Layers.Default, trigger: true);
        var far = Wall("Far", 10f, special);
        Wall("Hidden", 7f, Layers.IgnoreRaycast);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(World.Raycast(ray, 100f, Layers.AllLayers, out var hit));
        Assert.Same(near, hit.Collider);
        // The near face lies at 5 - 0.5 = 4.5 and its normal points back at the ray. A box has no
        // triangles, so the index is -1.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.Equal(-1, hit.TriangleIndex);

        // The mask holds one bit per layer, so this ray skips the nearer walls.
        Assert.True(World.Raycast(ray, 100f, 1 << special, out hit));
        Assert.Same(far, hit.Collider);
        // Far's face is at 9.5, just beyond the limit of 9.
        Assert.False(World.Raycast(ray, 9f, 1 << special, out _));

        var all = World.RaycastAll(ray, 100f, Layers.AllLayers);
        // Hidden was created last but is expected second, so results are ordered by distance and
        // not by creation.
        Assert.Equal(new[] { "Near", "Hidden", "Far" }, all.Select(h => h.Collider.Name));
        // Without a mask the query leaves out the IgnoreRaycast layer, which AllLayers includes.
        Assert.Equal(new[] { "Near", "Far" }, World.RaycastAll(ray).Select(h => h.Collider.Name));

        // No step follows the move, yet the next ray must find the face at 2 - 0.5 = 1.5.
        far.Transform.Position = new Vector3(0f, 0f, 2f);
        Assert.True(World.Raycast(ray, 100f, 1 << special, out hit));
        Assert.Equal(1.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_ignores_it()
    {
        using var host = new HeadlessHost();
        // This wall spans z from -0.5 to 0.5 and so encloses the ray's origin.
        Wall("Around", 0f, Layers.Default);
        var beyond = Wall("Beyond", 8f, Layers.Default);
        Assert.True(World.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(beyond, hit.Collider);
    }

    [Fact]
    public void Mesh_collider_reports_the_triangle_hit()
    {
        using var host = new HeadlessHost();
        // A 4 × 1 strip of quads in the plane z = 3, two triangles per quad, facing -z.
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            int v = vertices.Count;
            vertices.Add(new Vector3(i, 0f, 0f));
            vertices.Add(new Vector3(i, 1f, 0f));
            vertices.Add(new Vector3(i + 1, 1f, 0f));
            vertices.Add(new Vector3(i + 1, 0f, 0f));
            // Each quad adds its upper-left triangle first, then its lower-right, so quad i owns
            // triangles 2i and 2i + 1. The winding makes them face -z.
            triangles.AddRange(new[] { v, v + 1, v + 2, v, v + 2, v + 3 });
        }
        var o = new SceneObject("Strip");
        o.Transform.Position = new Vector3(0f, 0f, 3f);
        o.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        o.AddComponent<MeshCollider>(c => c.Mesh = new Mesh { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() });

        // Quad 2 spans x in [4, 6] after the scale; its upper-left triangle is index 4, lower-right 5.
        Assert.True(World.Raycast(new Ray(new Vector3(4.5f, 1.5f, 0f), Vector3.UnitZ), out var hit));
        Assert.Equal(4, hit.TriangleIndex);
        Assert.Equal(3f, hit.Distance, 3);
        Assert.True(World.Raycast(new Ray(new Vector3(5.5f, 0.5f, 0f), Vector3.UnitZ), out hit));
        Assert.Equal(5, hit.TriangleIndex);
        // This ray crosses the same point of triangle 5 from behind, and back faces are not hit.
        Assert.False(World.Raycast(new Ray(new Vector3(5.5f, 0.5f, 10f), -Vector3.UnitZ), out _));
    }
}
