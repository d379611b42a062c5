/*
 * Plays the manual maneuver scene as a user would, with M to open or cancel an edit, a mouse drag
 * to shape the burn and X to commit it. The first test follows one burn from the drag through the
 * controller's states to the resulting orbit, which must be a circle at the apoapsis radius. The
 * second checks the editor's three axes with and without an orbit centre. Both read the ghost
 * body, which stands where the burn will happen.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The manual maneuver scene driven by its own keys and a drag on a handle.</summary>
public class ManualManeuverTests
{
    /// <summary>
    /// Searches inactive objects too, since the ghost can be switched off. Single throws when the
    /// name is missing or used twice.
    /// </summary>
    private static NBody Body(string name) => SceneObject.FindAll<NBody>(true).Single(b => b.Name == name);

    /// <summary>Presses handle <paramref name="index"/> and drags it <paramref name="heights"/> screen heights outwards.</summary>
    private static void DragHandle(HeadlessHost host, ManualShipControl editor, int index, float heights)
    {
        var cam = Camera.Main!;
        var s = cam.WorldToScreenPoint(editor.Transform.Position);
        var h = cam.WorldToScreenPoint(editor.axisEndObjects[index]!.Transform.Position);
        var start = new Vector2(h.X, h.Y);
        // The drag runs along the on-screen line from the ship's marker to the handle, so its
        // length is independent of the camera's angle to that line. On a screen 1000 pixels high,
        // 0.8918 heights is a pull of about 892 pixels.
        var dir = Vector2.Normalize(start - new Vector2(s.X, s.Y));
        host.MouseDown(start);
        Assert.Equal(ManualShipControl.UIState.AXIS_SELECTED, editor.uiState);
        var end = start + dir * heights * Screen.Height;
        host.MoveMouse(end);
        // The button is still down during these frames, so the editor sees the moved pointer
        // before the release ends the drag.
        host.Step(2);
        host.MouseUp(end);
    }

    [Fact]
    public void BurnShapedAtApoapsisCircularisesTheShipThere()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.FrameSeconds = 0.02;
        host.LoadScene(ManualManeuverScene.Name);
        host.Step(3);
        var ov = Orbivant.Instance()!;
        var controller = SceneObject.FindFirst<ManualSceneController>()!;
        var ghost = Body("Ghost");
        var ship = Body("Ship");

        // A cancelled edit leaves the engine; the next one registers the ghost afresh.
        host.TapKey(Key.M);
        Assert.NotNull(ghost.engineRef);
        host.TapKey(Key.M);
        Assert.Equal(ManualSceneController.State.IDLE, controller.CurrentState);
        Assert.Null(ghost.engineRef);
        host.TapKey(Key.M);
        Assert.Equal(ManualSceneController.State.SET_MANUEVER, controller.CurrentState);
        host.Step();

        var editor = controller.ShipControl!;
        Assert.Equal(45, ov.GetPositionDoubleV3(ghost).magnitude, 1e-3);
        // Axis 1 points against the motion, so its negative-side handle points along it.
        DragHandle(host, editor, 3, 0.8918f);
        Assert.Equal(1.3807, editor.EditedChange.Length(), 1.3807 * 1e-3);
        // For unit vectors a dot product above 0.9999 allows less than one degree between the burn
        // and the motion.
        Assert.True(Vector3.Dot(Vector3.Normalize(editor.EditedChange), Vector3.Normalize(ov.GetVelocity(ghost))) > 0.9999f);

        host.TapKey(Key.X);
        Assert.Equal(ManualSceneController.State.EVOLVE_TO_MANEUVER, controller.CurrentState);
        Assert.Null(ghost.engineRef);
        var burn = Assert.Single(ov.GetManeuvers(ship));
        Assert.Equal(15.514, burn.worldTime, 15.514 * 1e-3);
        host.StepUntil(() => controller.CurrentState == ManualSceneController.State.IDLE, 100_000);
        Assert.True(ov.GetPhysicalTimeDouble() >= burn.worldTime - 1e-9);
        Assert.False(ghost.SceneObject.ActiveSelf);
        // The radius is sampled over 40 time units rather than once, because an orbit that is
        // still an ellipse would also pass through 45.
        double end = burn.worldTime + 40;
        while (ov.GetPhysicalTimeDouble() < end)
        {
            host.Step(50);
            Assert.InRange(ov.GetPositionDoubleV3(ship).magnitude, 44.9, 45.1);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OrbitFrameFollowsTheCentreAndFallsBackToTheWorldAxesWithoutOne(bool withCentre)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(ManualManeuverScene.Name);
        host.Step(3);
        var controller = SceneObject.FindFirst<ManualSceneController>()!;
        var editor = controller.ShipControl!;
        // Has to come before M, which opens the edit whose axes are read below.
        if (!withCentre) editor.orbitCenter = null;
        host.TapKey(Key.M);
        var v = Vector3.Normalize(Orbivant.Instance()!.GetVelocity(Body("Ghost")));
        // With a centre the axes are inward, against the motion, and the cross product of inward
        // and motion. For a velocity along +Y that gives -X, -Y and -Z, a left-handed set, so
        // swapping the cross product's operands would flip the third axis.
        Vector3[] expected = withCentre ? [-Vector3.UnitX, -v, Vector3.Cross(-Vector3.UnitX, v)] : [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int k = 0; k < 3; k++) Assert.InRange((editor.axes[k] - expected[k]).Length(), 0f, 1e-4f);
    }
}
