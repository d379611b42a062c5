/*
 * Builds each scenery component on fresh objects in its own headless host, lets it act by stepping
 * frames, then reads the outcome from transforms, meshes, image colours or the log. In the motion
 * tests an early step comes before the values to compare are read or the inputs are moved, so that
 * what a component does on starting stays out of the measured change. Yaw and Turned serve the
 * rotation test, where an angle may cross the 360 degree seam.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>The small scenery components: the spinning planet, parallax clouds, one child of many,
/// the inside-out mesh, the developer mover and the ground's trigger.</summary>
public class SceneryToolsTests
{
    private static float Yaw(SceneObject o) => Rotations.ToEuler(o.Transform.Rotation).Y;

    /// <summary>
    /// Signed shortest turn in degrees, from -180 up to but not including 180. C#'s remainder keeps
    /// the sign of its left side, so 540 is added to make it positive before the second remainder:
    /// from 350 to 10 gives -340, then 200, then 20.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void Planet_and_clouds_turn_about_the_vertical_at_their_own_pace_and_sense()
    {
        using var host = new HeadlessHost();
        var planet = new SceneObject("Planet");
        var clouds = new SceneObject("Clouds");
        new SceneObject("Sky").AddComponent<MyPlanetRotation>(r =>
        {
            (r.planet, r.clouds) = (planet, clouds);
            (r.rotationPlanetWay, r.rotationCloudsWay) = (-1f, 1f);
            (r.speedPlanetRotation, r.speedCloudRotation, r.generalSpeed) = (3f, 5f, 2f);
        });
        host.Step();
        // Both angles are read after the first step, so only the turning of the next 120 frames
        // counts, whatever yaw the objects began with.
        float p0 = Yaw(planet), c0 = Yaw(clouds);
        host.Step(120);
        // Two seconds: the planet -3 × 2 × 2 = -12 degrees, the clouds +5 × 2 × 2 = +20.
        Assert.Equal(-12f, Turned(p0, Yaw(planet)), 1);
        Assert.Equal(20f, Turned(c0, Yaw(clouds)), 1);
    }

    [Fact]
    public void Parallax_clouds_follow_half_the_camera_and_jump_ahead_of_a_far_rocket()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var rocketObject = new SceneObject("Rocket");
        var rocket = rocketObject.AddComponent<Rocket>();
        var clouds = new SceneObject("Clouds");
        clouds.Transform.Position = new Vector3(4f, 50f, 80f);
        var p = clouds.AddComponent<ParallaxClouds>(c => c.rocket = rocket);
        // Lets the clouds start from (4, 50, 80) before the camera moves; the expected position
        // below is worked out from that point.
        host.Step();
        cam.Transform.Position = new Vector3(10f, 20f, -5f);
        host.Step();
        // The clouds end midway between their start and the camera in x and y: 4 + (10 - 4) / 2 =
        // 7 and 50 + (20 - 50) / 2 = 35. Depth stays at 80 although the camera is at -5.
        Assert.Equal(new Vector3(4f + 3f, 50f - 15f, 80f), clouds.Transform.Position);
        rocket.direction = new Vector3(0f, 500f, 1f);
        rocketObject.Transform.Position = new Vector3(0f, 499f, 0f);
        host.Step();
        Assert.Equal(rocket.direction, p.startPosition);
    }

    [Fact]
    public void One_child_of_many_is_shown_and_each_comes_up_over_many_starts()
    {
        var shown = new HashSet<string>();
        for (int seed = 0; seed < 40; seed++)
        {
            // The choice follows the runtime's seed, so forty fixed seeds give the same forty
            // picks on each run. An even draw would miss one of three children less than once in a
            // million such sets.
            using var host = new HeadlessHost(new RuntimeOptions { Seed = seed });
            var root = new SceneObject("Landscapes");
            for (int i = 0; i < 3; i++) new SceneObject($"Set {i}").Transform.SetParent(root.Transform, false);
            root.AddComponent<EnableOneChild>();
            host.Step();
            var active = root.Transform.Children.Where(c => c.SceneObject.ActiveSelf).ToArray();
            Assert.Single(active);
            shown.Add(active[0].SceneObject.Name);
        }
        Assert.Equal(3, shown.Count);
    }

    [Fact]
    public void The_inside_out_mesh_has_negated_normals_and_reversed_triangles_and_leaves_the_original()
    {
        using var host = new HeadlessHost();
        var mesh = WorldMeshes.Sphere(8, 4);
        var o = new SceneObject("Dome");
        var r = o.AddComponent<MeshRenderer>(m => m.Mesh = mesh);
        o.AddComponent<ReverseNormals>();
        host.Step();
        var turned = r.Mesh!;
        Assert.NotSame(mesh, turned);
        Assert.Equal(mesh.Normals.Select(n => -n), turned.Normals);
        var a = mesh.GetIndices(0);
        var b = turned.GetIndices(0);
        // Swapping the first two indices of a triangle reverses its winding: (a0, a1, a2) becomes
        // (a1, a0, a2).
        Assert.Equal((a[0], a[1], a[2]), (b[1], b[0], b[2]));
        // Every triangle's face normal now points the other way.
        var v = mesh.Vertices;
        var before = Vector3.Cross(v[a[1]] - v[a[0]], v[a[2]] - v[a[0]]);
        // Both cross products use the original's vertices, so only the index order can flip the
        // sign. A triangle without area would give zero and fail the strict comparison.
        var after = Vector3.Cross(v[b[1]] - v[b[0]], v[b[2]] - v[b[0]]);
        Assert.True(Vector3.Dot(before, after) < 0f);
    }

    [Fact]
    public void A_held_mover_button_moves_the_object_along_its_own_axis_and_reset_puts_it_back()
    {
        using var host = new HeadlessHost();
        var g = new SceneObject("Camera Rig");
        g.Transform.Rotation = Rotations.AngleAxis(90f, Vector3.UnitZ);
        var canvas = Widgets.Canvas();
        var up = Widgets.Button(canvas, "Up", "Up").Place(new Vector2(0.5f), new Vector2(200f, 80f), new Vector2(0f, 100f));
        var reset = Widgets.Button(canvas, "Reset", "Reset").Place(new Vector2(0.5f), new Vector2(200f, 80f), new Vector2(0f, -100f));
        up.SceneObject.AddComponent<SimpleMoving>(m => m.g = g);
        reset.SceneObject.AddComponent<SimpleMoving>(m => m.g = g);
        host.Step();
        var at = host.Aim(up.SceneObject);
        host.MouseDown(at);
        // The button stays down over these frames, so the travel checked further on builds up from
        // holding, not from a completed click.
        host.Step(3);
        var image = up.GetComponent<Image>()!;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), image.Color);
        host.MouseUp(at);
        host.Step();
        Assert.Equal(Color.White, image.Color);
        // Turned a quarter about z, its own up is the world's -x.
        Assert.True(g.Transform.Position.X < -25f && MathF.Abs(g.Transform.Position.Y) < 1e-3f, $"{g.Transform.Position}");
        host.Click(reset.SceneObject);
        host.Step();
        // Reset sends the rig to a fixed point at height 3000, not to the height near zero it had
        // before the click.
        Assert.Equal(new Vector3(0f, 3000f, 0f), g.Transform.Position);
    }

    [Fact]
    public void A_body_entering_the_ground_trigger_logs_hit_ground()
    {
        using var host = new HeadlessHost();
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>(c => (c.Size, c.IsTrigger) = (new Vector3(20f, 1f, 20f), true));
        ground.AddComponent<GroundInEarth>();
        var box = new SceneObject("Falling");
        // Starts clear of the trigger, whose top is at 0.5, so that the body has to fall into it
        // and an entry takes place.
        box.Transform.Position = new Vector3(0f, 3f, 0f);
        box.AddComponent<BoxCollider>();
        box.AddComponent<RigidBody>();
        Assert.True(host.StepUntil(() => host.Runtime.Log.Recent.Any(l => l.Message == "Hit Ground"), 240));
    }
}
