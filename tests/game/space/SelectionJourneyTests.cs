/*
 * Plays through the space scene by clicking named widgets and stepping frames, then checks what
 * selecting, navigating to and destroying a craft leaves in the lists, canvases, save folder and
 * camera. A test begins either with HandoverTests.Arrive, which gives one active craft, or with
 * SpaceHost.Open, where crafts are added by hand or left out. Objects are looked up by name in the
 * running scene, so the host must stay open while they are read. Much of the scene's state follows
 * in its per-frame work, so a step or a wait stands between many clicks and their checks.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

public sealed class SelectionJourneyTests
{
    /// <summary>
    /// Keeps the button down while frames run, so a widget that acts for as long as it is held gets
    /// its time. The point is aimed once, and press and release share it.
    /// </summary>
    private static void Hold(HeadlessHost host, string widget, double seconds)
    {
        var at = host.Aim(SceneObject.Find(widget)!);
        host.MouseDown(at);
        host.StepSeconds(seconds);
        host.MouseUp(at);
    }

    [Fact]
    public void A_craft_braked_after_arrival_crashes_into_Earth_under_time_warp_and_leaves_no_file_or_row()
    {
        using var host = HandoverTests.Arrive();
        var craft = Assert.Single(SpaceHost.Crafts);
        // The save puts a file in the folder; without it the empty folder checked after the crash
        // would prove nothing.
        Assert.True(SpaceHost.Saver.saveSpaceObjects());
        Hold(host, "Back", 2);
        SpaceHost.Click(host, "TimeControllerUI");
        SpaceHost.Click(host, "SpeedUpTime");
        Assert.Equal(20f, Time.Scale);
        // The bound of 3600 ends the wait with false, so a craft that misses Earth fails with the
        // message instead of stepping forever.
        Assert.True(host.StepUntil(() => !craft.ActiveInHierarchy, 60 * 60), "the craft never hit Earth");
        Assert.Empty(Directory.GetFiles(SpaceHost.Folder(host)));
        var explosion = SceneObject.Find("Explosion")!;
        // Measured from Earth's centre: a craft still near an orbit of 1200 units would fall
        // outside this band, as would an explosion left at the origin.
        Assert.InRange(Vector3.Distance(explosion.Transform.Position, SceneObject.Find("Earth")!.Transform.Position), 400f, 600f);
        SpaceHost.Click(host, "TimeControllerUI");
        Assert.Equal(1f, Time.Scale);
        SpaceHost.Click(host, "SpacecraftUI");
        Assert.Empty(SceneObject.FindAll<ListSpacecraft>());
        // An empty list says so, and how to fill it.
        var list = SceneObject.Find("Spacecraft List")!.GetComponent<ListOfSpaceObjects>()!;
        Assert.True(list.emptyText!.Enabled);
        // Closing the list has to hide the empty notice as well, not just the rows.
        SpaceHost.Click(host, "SpacecraftUI");
        Assert.False(list.emptyText.Enabled);
    }

    [Fact]
    public void A_craft_that_crashes_while_the_list_is_open_loses_its_row_and_cannot_be_picked()
    {
        using var host = SpaceHost.Open();
        // Both crafts get roughly circular speed for Earth's mass of 600000, for example
        // sqrt(600000 / 1250) = 21.9, and start on opposite sides of Earth, so neither crashes by
        // itself during the test.
        var doomed = SpaceHost.MakeCraft(host, new Vector3(0f, 0f, 1250f), new Vector3(-21.9f, 0f, 0f), 100f, "Small/Engine1", "Small/Fuel1");
        var other = SpaceHost.MakeCraft(host, new Vector3(0f, 0f, -1400f), new Vector3(20f, 0f, 0f), 100f, "Small/Engine1", "Small/Fuel1");
        var before = SpaceHost.Select.currentObject;
        SpaceHost.Click(host, "SpacecraftUI");
        var rows = SceneObject.FindAll<ListSpacecraft>();
        var stale = rows.Single(r => ReferenceEquals(r.referenceSceneObject, doomed));
        // Destroyed directly and without a step, so the craft is already inactive while its row
        // still stands in the list.
        SceneObject.Find("DestroyCanvas")!.GetComponent<DestroySpaceObject>()!.destroyObjectFromCollision(doomed);
        Assert.False(doomed.ActiveInHierarchy);

        // A tap that reaches the row before the list has seen the crash does nothing: no selection, list still open.
        stale.OnPointerDown(new PointerEvent());
        stale.OnPointerUp(new PointerEvent());
        Assert.Same(before, SpaceHost.Select.currentObject);
        Assert.True(SceneObject.Find("Spacecraft List")!.GetComponent<Canvas>()!.Enabled);
        // The same refusal is checked at the selection itself, with no row in between.
        SpaceHost.Select.setSelectedObject(doomed);
        Assert.Same(before, SpaceHost.Select.currentObject);

        // One frame is enough for the open list to drop the stale row; the surviving row must
        // still select its craft.
        host.Step();
        var left = Assert.Single(SceneObject.FindAll<ListSpacecraft>());
        Assert.Same(other, left.referenceSceneObject);
        host.Click(left);
        Assert.Same(other, SpaceHost.Select.currentObject);
    }

    [Fact]
    public void With_no_craft_selected_a_planet_row_points_the_navigation_at_the_planet_and_keeps_the_selection()
    {
        using var host = SpaceHost.Open();
        var before = SpaceHost.Select.currentObject;
        SpaceHost.Click(host, "ShowPlanetsUI");
        // The planet is taken from the row's own reference, since a row and its planet carry
        // different names.
        var moon = SceneObject.Find("Moon Row")!.GetComponent<ListPlanet>()!.referenceSceneObject!;
        SpaceHost.Click(host, "Moon Row");
        host.Step(2);
        var navigation = SceneObject.Find("Navigation")!.GetComponent<Navigation>()!;
        Assert.True(navigation.following);
        Assert.Same(moon, navigation.target);
        Assert.True(navigation.navigationPointUI!.Enabled);
        // The select button must look switched on although no craft was picked, because navigation
        // is what it now stands for.
        Assert.Equal(Select.ToggledColor, SceneObject.Find("SelectUI")!.GetComponent<Image>()!.Color);
        Assert.Same(before, SpaceHost.Select.currentObject);
        Assert.False(SceneObject.Find("Planets List")!.GetComponent<Canvas>()!.Enabled);
        Assert.True(SceneObject.Find("Spacecraft Control Canvas")!.GetComponent<Canvas>()!.Enabled);
    }

    [Fact]
    public void The_planets_list_points_at_the_Moon_and_Destroy_asks_first()
    {
        using var host = HandoverTests.Arrive();
        var craft = Assert.Single(SpaceHost.Crafts);
        Assert.True(SpaceHost.Saver.saveSpaceObjects());
        // Waits until the camera has arrived at the craft before navigation is set.
        Assert.True(host.StepUntil(() => SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!.locked, 1200));
        SpaceHost.Click(host, "ShowPlanetsUI");
        SpaceHost.Click(host, "Moon Row");
        var navigation = SceneObject.Find("Navigation")!.GetComponent<Navigation>()!;
        host.Step(5);
        Assert.True(navigation.following);
        Assert.True(navigation.navigationPointUI!.Enabled);
        // The expected distance starts at the craft's first child, not its root, and is matched
        // within 30 units rather than exactly.
        float expected = Vector3.Distance(SceneObject.Find("Moon")!.Transform.Position, craft.Transform.GetChild(0).Position);
        Assert.InRange(navigation.distanceToTarget, expected - 30f, expected + 30f);

        SpaceHost.Click(host, "Destroy");
        // Declining must leave all three as they were: the active craft, its one save file and the
        // control canvas.
        SpaceHost.Click(host, "No");
        host.Step();
        Assert.True(craft.ActiveInHierarchy);
        Assert.Single(Directory.GetFiles(SpaceHost.Folder(host)));
        Assert.True(SceneObject.Find("Spacecraft Control Canvas")!.GetComponent<Canvas>()!.Enabled);
        SpaceHost.Click(host, "Destroy");
        SpaceHost.Click(host, "Yes");
        host.Step();
        Assert.False(craft.ActiveInHierarchy);
        Assert.Empty(Directory.GetFiles(SpaceHost.Folder(host)));

        // With its craft gone, the selection moves to Earth_3D, a different object from the planet
        // named Earth, and the camera must be able to settle there.
        SpaceHost.Click(host, "HomeUI");
        Assert.Equal("Earth_3D", SpaceHost.Select.currentObject!.Name);
        Assert.True(host.StepUntil(() => SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!.locked, 1200));
    }

    [Fact]
    public void Pointing_at_the_Moon_shows_the_followed_crafts_arrow_until_navigation_is_switched_off()
    {
        using var host = HandoverTests.Arrive();
        var craft = Assert.Single(SpaceHost.Crafts).GetComponent<Spacecraft>()!;
        var camera = SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!;
        Assert.True(host.StepUntil(() => camera.locked, 1200));
        SpaceHost.Click(host, "ShowPlanetsUI");
        SpaceHost.Click(host, "Moon Row");
        host.Step(5);
        var marker = craft.navigationDevice!;
        // The camera holds the craft's own marker object, so switching navigation off has to clear
        // this reference and also deactivate the marker.
        Assert.Same(marker, camera.currentNavigation);
        Assert.True(marker.ActiveSelf);
        var navigation = SceneObject.Find("Navigation")!.GetComponent<Navigation>()!;
        var label = navigation.distanceLabel!;
        Assert.True(label.Enabled);
        // The number is formatted with the invariant culture, so the match does not depend on the
        // machine's decimal separator.
        Assert.Equal(navigation.distanceToTarget.ToString(System.Globalization.CultureInfo.InvariantCulture) + " km", label.Content);
        Assert.True(navigation.distanceToTarget > 100f, "the Moon is far from a craft in low Earth orbit");

        SpaceHost.Click(host, "SelectUI");
        host.Step(2);
        Assert.False(navigation.following);
        Assert.Null(camera.currentNavigation);
        Assert.False(marker.ActiveSelf);
        Assert.False(label.Enabled);
    }
}
