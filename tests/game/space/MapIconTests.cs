/*
 * Checks the map icons and navigation markers that hang as children below each craft in the space
 * scene. Icons and Markers find them by component, and the tests compare them with the references
 * the Spacecraft holds. The tests cover three moments: a craft arriving, a tap on an icon after
 * some flight, and a detach that turns a rocket into a satellite.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public sealed class MapIconTests
{
    /// <summary>
    /// Leaves out destroyed children, so that an icon already given up is not counted beside its
    /// replacement.
    /// </summary>
    private static SceneObject[] Icons(SceneObject craft) =>
        craft.Transform.Children.Select(c => c.SceneObject).Where(o => o.GetComponent<ReferenceUI>() is not null && !o.IsDestroyed).ToArray();

    private static SceneObject[] Markers(SceneObject craft) =>
        craft.Transform.Children.Select(c => c.SceneObject).Where(o => o.GetComponent<Navi>() is not null && !o.IsDestroyed).ToArray();

    [Fact]
    public void Every_craft_keeps_one_icon_of_its_kind_and_rockets_and_stations_one_hidden_marker_through_rebuilds()
    {
        string folder = SaveRoundTripTests.NewFolder();
        Fleet.Write(folder, 5);
        using var host = SpaceHost.Open(folder);
        // Single throws unless a craft starts with exactly one icon; the objects are kept to
        // compare identity after the rebuild, not just number.
        var before = SpaceHost.Crafts.ToDictionary(c => c, c => Icons(c).Single());
        // A craft arriving rebuilds every craft's icons.
        var newcomer = SpaceHost.MakeCraft(host, new Vector3(0f, 0f, 1250f), new Vector3(-21.9f, 0f, 0f), 100f, "Small/Engine1", "Small/Fuel1");
        host.Step(2);
        foreach (var craft in SpaceHost.Crafts)
        {
            var sc = craft.GetComponent<Spacecraft>()!;
            var icon = Assert.Single(Icons(craft));
            string expected = sc.name switch { "Satellite" => SpaceTags.SatelliteIcon, "Space Station" => SpaceTags.StationIcon, _ => SpaceTags.RocketIcon };
            Assert.Equal(expected, icon.Tag);
            Assert.Same(icon, sc.referenceUI);
            Assert.Equal(1f, icon.Transform.Position.Y, 3);
            var markers = Markers(craft);
            if (sc.name == "Satellite")
            {
                Assert.Empty(markers);
            }
            else
            {
                Assert.Same(Assert.Single(markers), sc.navigationDevice);
                Assert.False(markers[0].ActiveSelf);
            }
            // The newcomer has no entry in the dictionary, so looking it up would throw.
            if (craft != newcomer) Assert.Same(before[craft], icon);
        }
    }

    /// <summary>The icons take no part in the physics step (their layer meets none), so the tap's ray cast must
    /// find each where its craft has flown to since.</summary>
    [Fact]
    public void Tapping_a_map_icon_selects_its_craft_wherever_it_has_flown()
    {
        string folder = SaveRoundTripTests.NewFolder();
        Fleet.Write(folder, 6);
        using var host = SpaceHost.Open(folder);
        host.StepSeconds(3);
        var ui = SceneObject.FindFirst<OnSpaceUI>()!;
        var cam = Camera.Main!;
        int tapped = 0;
        foreach (var craft in SpaceHost.Crafts)
        {
            var icon = craft.GetComponent<Spacecraft>()!.referenceUI!;
            // The craft already selected is skipped, since tapping it could not show that the tap
            // did the selecting.
            if (!icon.ActiveInHierarchy || ReferenceEquals(SpaceHost.Select.currentObject, craft)) continue;
            // Projected right before the click, because the craft fly on with each step and an
            // earlier point would miss.
            var p = cam.WorldToScreenPoint(icon.Transform.Position);
            // A depth of zero or less lies behind the camera, where the projected x and y name no
            // place that could be tapped.
            if (p.Z <= 0f || p.X < 0f || p.Y < 0f || p.X > host.Runtime.Screen.Width || p.Y > host.Runtime.Screen.Height) continue;
            host.Click(new Vector2(p.X, p.Y));
            host.Step();
            Assert.Same(icon, ui.raycastHit.Collider?.SceneObject);
            Assert.Same(craft, SpaceHost.Select.currentObject);
            tapped++;
        }
        // The skips above could leave nothing to tap, and the loop would then pass without testing
        // anything; at least two real taps are required.
        Assert.InRange(tapped, 2, 6);
    }

    [Fact]
    public void A_craft_that_stages_down_to_its_satellite_trades_its_rocket_icon_and_marker_for_a_satellite_icon()
    {
        using var host = SpaceHost.Open(SaveRoundTripTests.NewFolder());
        var craft = SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 100f, "Small/CargoControlled", "Small/Satellite2");
        host.Step(2);
        // Held from before the detach, so that the test can tell a replaced icon from one that was
        // merely given a new tag.
        var old = Assert.Single(Icons(craft));
        Assert.Equal(SpaceTags.RocketIcon, old.Tag);
        craft.GetComponent<Spacecraft>()!.Detach();
        host.Step(2);
        Assert.True(old.IsDestroyed);
        Assert.Equal(SpaceTags.SatelliteIcon, Assert.Single(Icons(craft)).Tag);
        Assert.Empty(Markers(craft));
    }
}
