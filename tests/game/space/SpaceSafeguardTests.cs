/*
 * Puts the space scene into awkward states and checks how selection, destruction, the spacecraft
 * list, the camera and the hand-over from Earth come through them. Each test opens its own host on
 * a folder from SaveRoundTripTests.NewFolder, then builds crafts with SpaceHost.MakeCraft where it
 * needs them. Some tests click widgets, others call the component directly to reach a state that
 * clicks would not give. The failed hand-over is staged in the beforeLoad callback, which runs
 * before the space scene loads.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

/// <summary>Guards of the space scene: what a tap selects, a cancelled destruction, the spacecraft list that
/// every other panel clears, the escape orbit line, the camera's arrival and a failed hand-over.</summary>
public sealed class SpaceSafeguardTests
{
    [Fact]
    public void A_tapped_docking_port_or_part_selects_its_craft()
    {
        using var host = SpaceHost.Open(SaveRoundTripTests.NewFolder());
        var craft = SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 400f, "Small/StationCore");
        var port = craft.GetComponentInChildren<Sensor>(true)!.SceneObject;
        var part = craft.GetComponentInChildren<RocketPart>(true)!.SceneObject;
        // The tapped objects sit at different depths below the craft, yet each must lead to the
        // craft's root object, which is what the selection holds.
        foreach (var tapped in new[] { port, part, craft.Transform.GetChild(1).SceneObject, craft.Transform.GetChild(0).SceneObject })
        {
            SpaceHost.Select.setSelectedObject(tapped);
            Assert.Same(craft, SpaceHost.Select.currentObject);
        }
    }

    [Fact]
    public void No_forgets_the_craft_so_a_later_crash_explodes_where_it_happened()
    {
        using var host = SpaceHost.Open(SaveRoundTripTests.NewFolder());
        var near = SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 100f, "Small/Engine1", "Small/Fuel1");
        var far = SpaceHost.MakeCraft(host, new Vector3(-1400f, 0f, 0f), new Vector3(0f, 0f, -20f), 100f, "Small/Engine1", "Small/Fuel1");
        var destroyer = SceneObject.Find("DestroyCanvas")!.GetComponent<DestroySpaceObject>()!;
        // Asking and then declining has to clear the remembered craft; a reference left behind
        // could tie the next explosion to the wrong craft.
        destroyer.setDestruction(near);
        destroyer.CancelDestruction();
        Assert.Null(destroyer.objectToDestory);
        destroyer.destroyObjectFromCollision(far);
        // Read before the thirty frames, which give the explosion time to drift off if it follows
        // something. The crafts start 2600 units apart, so a limit of 1 tells them apart clearly.
        var crashAt = far.Transform.Position;
        host.Step(30);
        Assert.True(near.ActiveInHierarchy);
        Assert.False(far.ActiveInHierarchy);
        Assert.True(Vector3.Distance(crashAt, SceneObject.Find("Explosion")!.Transform.Position) < 1f);
    }

    [Theory]
    [InlineData("HomeUI")]
    [InlineData("ShowPlanetsUI")]
    [InlineData("TimeControllerUI")]
    public void Every_panel_that_hides_the_spacecraft_list_clears_it(string button)
    {
        using var host = SpaceHost.Open(SaveRoundTripTests.NewFolder());
        SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 100f, "Small/Engine1", "Small/Fuel1");
        var doomed = SpaceHost.MakeCraft(host, new Vector3(-1300f, 0f, 0f), new Vector3(0f, 0f, -21f), 100f, "Small/Engine1", "Small/Fuel1");
        host.Step(5);
        SpaceHost.Click(host, "SpacecraftUI");
        host.Step();
        // Shows that the list was filled, so the empty result after the click means the rows were
        // cleared.
        Assert.Equal(2, SceneObject.FindAll<ListSpacecraft>().Length);
        SpaceHost.Click(host, button);
        host.Step();
        Assert.Empty(SceneObject.FindAll<ListSpacecraft>());
        // Deactivated while the list is hidden: reopening must build rows from the crafts now
        // active, giving one row and not two.
        doomed.SetActive(false);
        SpaceHost.Click(host, "SpacecraftUI");
        host.Step();
        var row = Assert.Single(SceneObject.FindAll<ListSpacecraft>());
        Assert.NotSame(doomed, row.referenceSceneObject);
    }

    [Fact]
    public void The_orbit_line_of_every_craft_can_draw_an_escape_far_beyond_its_periapsis()
    {
        using var host = SpaceHost.Open(SaveRoundTripTests.NewFolder());
        var craft = SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 100f, "Small/Engine1", "Small/Fuel1");
        var predictors = craft.GetComponentsInChildren<OrbitPredictor>(true);
        // Needed because Assert.All passes on an empty collection.
        Assert.NotEmpty(predictors);
        Assert.All(predictors, p => Assert.Equal(50000f, p.hyperDisplayRadius));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(6000f)]
    public void The_camera_counts_as_arrived_within_a_twentieth_of_a_unit_at_the_closest_zoom(float zoom)
    {
        using var host = SpaceHost.Open(SaveRoundTripTests.NewFolder());
        var camera = SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!;
        var target = new SceneObject("Target");
        // The offset is sqrt(0.01² + 0.01²), about 0.014, which lies inside the 0.05 that must
        // count as arrived at either zoom.
        target.Transform.Position = camera.Transform.Position + new Vector3(0.01f, 0f, 0.01f);
        camera.zoom_target = zoom;
        // Unlocked first, so that the lock seen below can only come from the call.
        camera.locked = false;
        camera.transformPositionToTargeted(target.Transform);
        Assert.True(camera.distanceReached >= 0.05f);
        Assert.True(camera.locked, "a camera 0.014 short of its target never arrives");
    }
}

public sealed class FailedHandoverTests
{
    [Fact]
    public void A_failed_handover_logs_its_error_and_leaves_nothing_of_the_rocket()
    {
        // Filled inside the callback and kept outside the scene, because destroyed objects can no
        // longer be found by name and their IsDestroyed flag is read at the end.
        var kept = new List<SceneObject>();
        using var host = SpaceHost.Open(SaveRoundTripTests.NewFolder(), beforeLoad: host =>
        {
            host.LoadScene("loading");
            var life = new SceneObject("LifeCycle") { Tag = Tags.LifeCycle };
            var extra = new SceneObject("Carried");
            var lc = life.AddComponent<LifeCycle>(l => l.objectsNotToDestroy = [life, extra]);
            var logic = new SceneObject("Space Rocket") { Tag = Tags.SpaceRocket };
            // The rocket gets its component but no parts, which is what makes the hand-over fail.
            logic.AddComponent<Rocket>();
            host.Step();
            lc.spaceRocket = logic;
            lc.passObjectsFromEarthToSpace();
            kept.AddRange([life, extra, logic]);
            // Announces the one error that the scene load is meant to log.
            host.ExpectErrors(1);
        });
        host.Step(2);
        var logged = host.Runtime.Log.Recent.Where(l => l.Context?.Contains("could not be handed over", StringComparison.Ordinal) == true).ToList();
        var entry = Assert.Single(logged);
        Assert.Contains("arrived without parts", entry.Message, StringComparison.Ordinal);
        // Shows that the LifeCycle was found and the failure came later, during the hand-over
        // itself.
        Assert.DoesNotContain(host.Runtime.Log.Recent, l => l.Message == "LifeCycle not found");
        Assert.All(kept, o => Assert.True(o.IsDestroyed, o.Name + " survived"));
        Assert.Empty(SpaceHost.Crafts);
    }
}

public sealed class SpacecraftListOrderTests
{
    [Fact]
    public void The_list_runs_farthest_first()
    {
        using var host = SpaceHost.Open(SaveRoundTripTests.NewFolder());
        var list = SceneObject.Find("Spacecraft List")!.GetComponent<ListOfSpaceObjects>()!;
        // Opens and closes the list while there are no crafts, so the later opening must fill a
        // list that has already been shown empty.
        SpaceHost.Click(host, "SpacecraftUI");
        host.Step();
        Assert.Empty(SceneObject.FindAll<ListSpacecraft>());
        SpaceHost.Click(host, "SpacecraftUI");
        var earth = SceneObject.Find("Earth")!.Transform.Position;
        // Made in an order that is not farthest first either forwards or backwards, so the rows
        // cannot pass by keeping creation order. Each speed is circular for its radius:
        // sqrt(600000 / 1200) is about 22.36.
        foreach (float r in new[] { 1100f, 1300f, 1200f })
        {
            SpaceHost.MakeCraft(host, earth + new Vector3(r, 0f, 0f), new Vector3(0f, 0f, MathF.Sqrt(600000f / r)), 100f, "Small/Engine1", "Small/Fuel1");
        }
        SpaceHost.Click(host, "SpacecraftUI");
        host.Step();
        var content = list.content!.Transform;
        // Reads the rows by child index, so the sequence compared is that of the content's
        // children.
        var distances = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).SceneObject.GetComponent<ListSpacecraft>()!.distanceFromEarth).ToArray();
        Assert.Equal(3, distances.Length);
        Assert.Equal(distances.OrderByDescending(d => d), distances);
        // The radii 1300 and 1100 differ by 200; the margin of 50 leaves room for movement during
        // the frames stepped.
        Assert.InRange(distances[0] - distances[2], 150f, 250f);
    }
}
