/*
 * Feeds scrolls, drags and key presses to three view tools through the headless host and checks
 * the transforms they leave behind. CameraCtrl circles the origin at a distance the wheel changes,
 * UniverseSpin scales a root object, and CameraAnchorSelect hangs a camera on one of several
 * anchors. Each test steps once after building its objects, so the tool has started before input
 * arrives.
 */
using System.Numerics;
using Platform;

namespace Demos.Tests;

/// <summary>The view tools driven by wheel, mouse and keys: distances, drag rates, zoom limits and anchor choice.</summary>
public class CameraToolTests
{
    /// <summary>
    /// The starting position and dist have to agree: the camera stands dist away on the negative z
    /// axis, which is what the length checks compare against. It carries the main camera tag and
    /// must be made after the host.
    /// </summary>
    private static CameraCtrl OrbitCamera(float dist)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -dist);
        cam.AddComponent<Camera>();
        return cam.AddComponent<CameraCtrl>(c => c.dist = dist);
    }

    /// <summary>
    /// From 400 one notch in gives 348 (× 0.87) and one out gives 460 (× 1.15). At these factors
    /// the fifth notch in would reach 199.4 and the nineteenth out about 5693, so thirty either way
    /// end on the limits 200 and 5000.
    /// </summary>
    [Theory]
    [InlineData(1f, 348f)]
    [InlineData(-1f, 460f)]
    [InlineData(30f, 200f)]
    [InlineData(-30f, 5000f)]
    public void TheWheelScalesTheDistanceWithinItsLimits(float notches, float dist)
    {
        using var host = new HeadlessHost();
        var ctrl = OrbitCamera(400f);
        host.Step();
        for (int i = 0; i < Math.Abs(notches); i++) host.Scroll(Math.Sign(notches));
        Assert.Equal(dist, ctrl.dist, 0.01f);
        Assert.Equal(dist, ctrl.Transform.Position.Length(), 0.05f);
    }

    /// <summary>The left button turns the view, and so does Control held (both press "Fire1"), for a touchpad.</summary>
    [Theory]
    [InlineData(200f, 1.2f, false)]
    [InlineData(400f, 2f, false)]
    [InlineData(400f, 2f, true)]
    public void ALeftDragTurnsTheCameraAboutTheOriginAtItsRate(float dist, float degreesPerUnit, bool viaControl)
    {
        using var host = new HeadlessHost();
        var ctrl = OrbitCamera(dist);
        host.Step();
        var before = ctrl.Transform.Position;
        // The pointer is brought to the starting point before the button goes down, so the drag
        // measures just the ten pixels that follow and not the way there.
        host.MoveMouse(new Vector2(500f, 300f));
        if (viaControl) host.PressKey(Key.LeftControl);
        else host.MouseDown(new Vector2(500f, 300f));
        // Ten pixels are one unit of "Mouse X".
        host.MoveMouse(new Vector2(510f, 300f));
        if (viaControl) host.ReleaseKey(Key.LeftControl);
        else host.MouseUp(new Vector2(510f, 300f));
        var after = ctrl.Transform.Position;
        // The angle between the two directions from the origin. Clamp keeps a dot product rounded
        // past 1 from making Acos return NaN.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(before), Vector3.Normalize(after)), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(degreesPerUnit, turned, 0.01f);
        Assert.Equal(dist, after.Length(), 0.05f);
        // A sideways drag turns about the vertical axis, so the camera stays at height 0 while its
        // distance is kept.
        Assert.Equal(0f, after.Y, 1e-3f);
    }

    [Fact]
    public void TheUniverseScaleStaysWithinItsLimits()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Universe");
        var spin = root.AddComponent<UniverseSpin>();
        host.Step();
        host.TapKey(Key.Equals);
        // The scale starts at its upper limit of 1, so zooming in changes nothing.
        Assert.Equal(1f, spin.zoomSize);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        host.PressKey(Key.Minus);
        // Minus is held long enough to run into the lower limit. The scale stops at 0.001 and does
        // not reach zero, where the universe would collapse to a point.
        host.Step(55);
        host.ReleaseKey(Key.Minus);
        Assert.Equal(0.001f, spin.zoomSize);
        Assert.Equal(new Vector3(0.001f), root.Transform.LocalScale);
    }

    [Fact]
    public void VCyclesTheAnchorsAndAFunctionKeyBeyondThemDoesNothing()
    {
        using var host = new HeadlessHost();
        var anchors = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            anchors[i] = new SceneObject("Anchor" + i);
            anchors[i].Transform.Position = new Vector3(10f * i, 0f, 0f);
        }
        var cam = new SceneObject("Cam");
        cam.Transform.Position = new Vector3(0f, 0f, -5f);
        var select = new SceneObject("Select").AddComponent<CameraAnchorSelect>(s => (s.anchors, s.myCamera) = (anchors, cam));
        host.Step();
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            host.TapKey(Key.V);
            seen.Add(select.selectedAnchor);
            Assert.Same(anchors[select.selectedAnchor].Transform, cam.Transform.Parent);
            // The camera keeps its offset of (0, 0, -5) from whichever anchor it hangs on. At
            // anchor 2, for example, it stands at (20, 0, -5).
            Assert.Equal(anchors[select.selectedAnchor].Transform.Position + new Vector3(0f, 0f, -5f), cam.Transform.Position);
        }
        Assert.Equal([1, 2, 0], seen);
        host.TapKey(Key.F3);
        Assert.Equal(2, select.selectedAnchor);
        // F3 stands for index 2, the last of three anchors. F4 would be index 3, so both the
        // selection and the parent stay as they are.
        host.TapKey(Key.F4);
        Assert.Equal(2, select.selectedAnchor);
        Assert.Same(anchors[2].Transform, cam.Transform.Parent);
    }
}
