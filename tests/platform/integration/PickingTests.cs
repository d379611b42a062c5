/*
 * Checks that Camera.WorldToScreenPoint and ScreenPointToRay undo each other, by projecting a
 * box's centre to the screen and casting a ray back through that point into the physics world. The
 * theory covers a straight and a turned perspective camera and a turned orthographic one.
 */
using System.Numerics;
using World = Platform.Physics;

namespace Platform.Tests.Integration;

/// <summary>Camera conversions and ray casts together: what the player points at is what is picked.</summary>
public class PickingTests
{
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 25f, -40f)]
    [InlineData(true, 10f, 30f)]
    public void PointProjectedToScreenAndCastBackHitsItsCollider(bool orthographic, float pitch, float yaw)
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = 20f;
        });
        cam.Transform.Position = new Vector3(3f, 4f, -30f);
        // The target is placed through this rotation, so it has the same offset in the camera's
        // axes in each row and the turn cannot move it out of view.
        cam.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);

        // A small box somewhere in front of the camera, turned so that its faces are not axis-aligned.
        var target = cam.Transform.Position + cam.Transform.Rotation.Rotate(new Vector3(2f, -1.5f, 25f));
        var box = new SceneObject("Target");
        box.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 1f));
        box.Transform.Position = target;
        box.Transform.Rotation = Rotations.Euler(30f, 45f, 10f);
        host.Step();

        var screen = camera.WorldToScreenPoint(target);
        Assert.InRange(screen.X, 0f, Screen.Width);
        Assert.InRange(screen.Y, 0f, Screen.Height);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(World.Raycast(ray, out var hit, 1000f));
        Assert.Same(box, hit.Collider.SceneObject);
        // A unit cube's corner is √3/2, about 0.87, from its centre, so a hit on its surface is
        // within 1.
        Assert.True(Vector3.Distance(hit.Point, target) < 1f, $"hit {hit.Point.Format()} far from {target.Format()}");
    }
}
