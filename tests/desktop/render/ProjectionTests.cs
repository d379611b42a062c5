/*
 * Checks the matrices and culling that CameraView derives from a Camera, without a window. Each
 * test opens a HeadlessHost, creates its scene objects inside it, and builds a reversed-depth view
 * of 1280 by 720. Points are then sent through ViewProjection and divided by W, or renderers are
 * passed to Sees.
 */
using System.Numerics;
using Platform;

namespace Desktop.Tests;

/// <summary>The reversed-Z projection the renderer builds from a camera: depth 1 at the near plane, 0 at the far plane.</summary>
public class ProjectionTests
{
    [Theory]
    [InlineData(0.1f, 1e7f, false)]
    [InlineData(0.3f, 1000f, false)]
    [InlineData(0.3f, 1000f, true)]
    public void Depth_runs_from_one_at_the_near_plane_to_zero_at_the_far_plane(float near, float far, bool orthographic)
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("Cam").AddComponent<Camera>(c =>
        {
            c.NearClip = near;
            c.FarClip = far;
            c.Orthographic = orthographic;
        });
        var view = new CameraView(cam, new DepthMode(reversed: true), 1280, 720);
        Assert.Equal(1f, Depth(view, near), 4);
        Assert.Equal(0f, Depth(view, far), 4);
        // Nearer is always larger, also between a part 1 unit away and a planet a million units away.
        Assert.True(Depth(view, 1f) > Depth(view, 2f));
        // Only the first row's far plane reaches this distance. In perspective, with near 0.1 and
        // far 1e7, the two depths are about 9.01e-8 and 9.00e-8; floats are dense enough near zero
        // to tell them apart, while near one their spacing is about 6e-8.
        if (far > 1e6f) Assert.True(Depth(view, 999_000f) > Depth(view, 1_000_000f));
    }

    [Fact]
    public void Plus_x_in_the_world_is_to_the_right_when_looking_along_plus_z()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        var view = new CameraView(cam, new DepthMode(reversed: true), 1280, 720);
        var right = Vector4.Transform(new Vector4(1f, 0f, 5f, 1f), view.ViewProjection);
        var up = Vector4.Transform(new Vector4(0f, 1f, 5f, 1f), view.ViewProjection);
        // Only the sign matters: after the division by W, positive X is the right half of the
        // image and positive Y the upper half.
        Assert.True(right.X / right.W > 0f);
        Assert.True(up.Y / up.W > 0f);
    }

    [Fact]
    public void A_turned_camera_sees_what_is_in_front_of_it_and_culls_what_is_behind_or_beside()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Cam");
        o.Transform.Position = new Vector3(100f, 0f, 0f);
        o.Transform.Rotation = Rotations.Euler(0f, 90f, 0f); // looking along +x
        var cam = o.AddComponent<Camera>(c => c.FarClip = 1000f);
        // From x = 100 looking along +x, the boxes lie 50 ahead, 50 behind, 50 to the side at no
        // forward distance, and 1100 ahead, which is past the far plane at 1000.
        var ahead = Box(new Vector3(150f, 0f, 0f));
        var behind = Box(new Vector3(50f, 0f, 0f));
        var aside = Box(new Vector3(100f, 0f, 50f));
        var tooFar = Box(new Vector3(1200f, 0f, 0f));
        host.Step();
        var view = new CameraView(cam, new DepthMode(reversed: true), 1280, 720);
        Assert.Equal((true, false, false, false), (view.Sees(ahead), view.Sees(behind), view.Sees(aside), view.Sees(tooFar)));
    }

    private static MeshRenderer Box(Vector3 at)
    {
        var o = new SceneObject("Box");
        o.Transform.Position = at;
        return o.AddComponent<MeshRenderer>(r => r.Mesh = Shapes.Box(Vector3.One));
    }

    /// <summary>
    /// Holds only for an unmoved camera, which looks along +z from the origin, so that z equals the
    /// distance. An orthographic W is 1, and the division then changes nothing.
    /// </summary>
    private static float Depth(in CameraView view, float distance)
    {
        var clip = Vector4.Transform(new Vector4(0f, 0f, distance, 1f), view.ViewProjection);
        return clip.Z / clip.W;
    }
}
