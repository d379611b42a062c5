/*
 * Checks that moving the world back towards the origin, done when things get too far out, is
 * invisible to the player and happens once. The first test lets a craft drift over the limit in
 * the full space scene and compares screen and saved positions frame by frame. The second builds a
 * bare scene around UniverseMechanism, with a holder, two cameras and a ship with a child, and
 * checks exact positions on both sides of the limit. Both count shifts by listening for a log
 * message, so they depend on its wording.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

public sealed class FloatingOriginTests
{
    [Fact]
    public void A_shift_of_the_origin_moves_nothing_on_screen_and_changes_no_saved_position()
    {
        using var host = SpaceHost.Open();
        // Just inside the trigger distance, drifting outward along x at 3 units a second.
        var craft = SpaceHost.MakeCraft(host, new Vector3(5990f, 0f, 0f), new Vector3(3f, 0f, 10f), 100f, "Small/Engine1", "Small/Fuel1");
        SpaceHost.Select.setSelectedObject(craft);
        var rig = SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!;
        Assert.True(host.StepUntil(() => rig.locked, 1200));
        var camera = rig.camera!.GetComponent<Camera>()!;
        var earth = SceneObject.Find("Earth")!;
        var nbody = craft.GetComponent<NBody>()!;
        int shifts = 0;
        // Subscribed before the loop, whose condition reads the counter: the frame that shifts is
        // still compared in full, and then the loop ends.
        host.Log.Logged += e => shifts += e.Message.StartsWith("Moving physics position=", StringComparison.Ordinal) ? 1 : 0;
        Vector3 craftOnScreen = camera.WorldToScreenPoint(craft.Transform.Position);
        Vector3 earthOnScreen = camera.WorldToScreenPoint(earth.Transform.Position);
        Vector3 saved = StateSaver.RecordOf(craft, craft.GetComponent<Spacecraft>()!, earth.Transform.Position).NBodyPosition;
        // Ten units at 3 a second take a little over 3 seconds, about 200 frames, so 600 leaves
        // ample room.
        for (int frame = 0; frame < 600 && shifts == 0; frame++)
        {
            host.Step();
            var c = camera.WorldToScreenPoint(craft.Transform.Position);
            var e = camera.WorldToScreenPoint(earth.Transform.Position);
            Assert.True(new Vector2(c.X - craftOnScreen.X, c.Y - craftOnScreen.Y).Length() < 1f, $"the craft jumped on screen at frame {frame}");
            Assert.True(new Vector2(e.X - earthOnScreen.X, e.Y - earthOnScreen.Y).Length() < 1f, $"Earth jumped on screen at frame {frame}");
            Vector3 now = StateSaver.RecordOf(craft, craft.GetComponent<Spacecraft>()!, earth.Transform.Position).NBodyPosition;
            // Each frame is compared with the one before and not with the start, so ordinary
            // flight, about 0.17 units a frame, passes while a jump of thousands fails.
            Assert.True(Vector3.Distance(now, saved) < 1f, $"the saved position jumped at frame {frame}");
            (craftOnScreen, earthOnScreen, saved) = (c, e, now);
        }
        Assert.Equal(1, shifts);
        Assert.True(SpaceHost.Engine.GetPhysicsPosition(nbody).Length() < 10f);
        // Earth has to be carried along by nearly the whole 6000, or its distance to the craft
        // would have changed.
        Assert.True(earth.Transform.Position.X < -5900f);
    }

    /// <summary>The scene-level origin: the later enabled camera leads; at 6000 nothing moves, beyond it every root
    /// object but the holder moves by minus that camera's position, children and all, once.</summary>
    [Fact]
    public void Roots_move_by_minus_the_leading_camera_only_beyond_the_limit()
    {
        using var host = new HeadlessHost();
        var holder = new SceneObject("Holder");
        var first = new SceneObject("First Camera").AddComponent<Camera>();
        var rig = new SceneObject("Rig");
        var lead = new SceneObject("Lead Camera").AddComponent<Camera>();
        lead.Transform.SetParent(rig.Transform, false);
        // With the rig at z 5900 this puts the leading camera at exactly 6000, the last distance
        // at which nothing may move. It hangs below a rig so that the shift has to reach it
        // through its root.
        lead.Transform.LocalPosition = new Vector3(0f, 0f, 100f);
        var ship = new SceneObject("Ship");
        var part = new SceneObject("Part");
        part.Transform.SetParent(ship.Transform, false);
        part.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        ship.Transform.Position = new Vector3(7000f, 10f, 0f);
        rig.Transform.Position = new Vector3(0f, 0f, 5900f);
        var mechanism = new SceneObject("Universe").AddComponent<UniverseMechanism>(u => u.holder = holder);
        int shifts = 0;
        host.Log.Logged += e => shifts += e.Message == "Objects set to Origin of current focus" ? 1 : 0;
        host.Step(2);
        Assert.Same(lead, mechanism.currentFocus);
        Assert.Equal(0, shifts);
        Assert.Equal(6000f, lead.Transform.Position.Length());
        // The ship is more than 7000 out and still stays put, because the camera's distance
        // decides and not that of other objects.
        Assert.Equal(new Vector3(7000f, 10f, 0f), ship.Transform.Position);

        rig.Transform.Position = new Vector3(0f, 0f, 5901f);
        var beyond = lead.Transform.Position;
        host.Step();
        Assert.Equal(1, shifts);
        Assert.Equal(Vector3.Zero, lead.Transform.Position);
        Assert.Equal(new Vector3(7000f, 10f, 0f) - beyond, ship.Transform.Position);
        // The child ends at (7001, 12, 3) - (0, 0, 6001) = (7001, 12, -5998). Had it been moved on
        // its own as well as with its parent, z would be off by another 6001.
        Assert.Equal(new Vector3(7001f, 12f, 3f) - beyond, part.Transform.Position);
        Assert.Equal(-beyond, first.Transform.Position);
        Assert.Equal(Vector3.Zero, holder.Transform.Position);
        Assert.All([ship, rig, first.SceneObject, holder], o => Assert.Null(o.Transform.Parent));
        // The leading camera now stands at zero, so further frames must not shift again.
        host.Step(3);
        Assert.Equal(1, shifts);
    }
}
