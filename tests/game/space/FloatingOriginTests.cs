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
        host.Log.Logged += e => shifts += e.Message.StartsWith("Moving physics position=", StringComparison.Ordinal) ? 1 : 0;
        Vector3 craftOnScreen = camera.WorldToScreenPoint(craft.Transform.Position);
        Vector3 earthOnScreen = camera.WorldToScreenPoint(earth.Transform.Position);
        Vector3 saved = StateSaver.RecordOf(craft, craft.GetComponent<Spacecraft>()!, earth.Transform.Position).NBodyPosition;
        for (int frame = 0; frame < 600 && shifts == 0; frame++)
        {
            host.Step();
            var c = camera.WorldToScreenPoint(craft.Transform.Position);
            var e = camera.WorldToScreenPoint(earth.Transform.Position);
            Assert.True(new Vector2(c.X - craftOnScreen.X, c.Y - craftOnScreen.Y).Length() < 1f, $"the craft jumped on screen at frame {frame}");
            Assert.True(new Vector2(e.X - earthOnScreen.X, e.Y - earthOnScreen.Y).Length() < 1f, $"Earth jumped on screen at frame {frame}");
            Vector3 now = StateSaver.RecordOf(craft, craft.GetComponent<Spacecraft>()!, earth.Transform.Position).NBodyPosition;
            Assert.True(Vector3.Distance(now, saved) < 1f, $"the saved position jumped at frame {frame}");
            (craftOnScreen, earthOnScreen, saved) = (c, e, now);
        }
        Assert.Equal(1, shifts);
        Assert.True(SpaceHost.Engine.GetPhysicsPosition(nbody).Length() < 10f);
        Assert.True(earth.Transform.Position.X < -5900f);
    }
}
