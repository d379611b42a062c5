using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>What the pad camera shows of the climb, from liftoff to the hand-over, as the renderer would find it.</summary>
public class ClimbViewTests
{
    private static bool InView(Camera camera, Vector3 p)
    {
        var v = camera.WorldToViewportPoint(p);
        return v.Z > 0f && v.X is > 0f and < 1f && v.Y is > 0f and < 1f;
    }

    /// <summary>Whether <paramref name="p"/> lies inside the dome drawn by <paramref name="sky"/> (a unit sphere scaled).</summary>
    private static bool InsideDome(Transform sky, Vector3 p)
    {
        var local = (p - sky.Position) / sky.LocalScale;
        return local.Length() < 1f;
    }

    [Fact]
    public void Clouds_pass_behind_the_rocket_low_down_and_the_stars_show_once_the_camera_has_left_the_sky_dome()
    {
        using var host = EarthHost.Open();
        var main = SceneObject.FindWithTag(Tags.MainCamera)!.GetComponent<Camera>()!;
        var control = SceneObject.FindWithTag(Tags.CameraControlCenter)!.GetComponent<Camera>()!;
        var sky = SceneObject.Find(EnhancedSkybox.MainName)!;
        var controlSky = SceneObject.Find(EnhancedSkybox.ControlRoomName)!;
        // Each camera sees its own dome only: the control room's stays at the site, and from above it would
        // stand between the pad camera and the rocket.
        Assert.True(main.SeesLayer(sky.Layer) && !main.SeesLayer(controlSky.Layer));
        Assert.True(control.SeesLayer(controlSky.Layer) && !control.SeesLayer(sky.Layer));

        EarthHost.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        EarthHost.Launch(host);
        var rocket = EarthHost.Rocket;
        var settings = host.Runtime.Rendering.Settings;
        int lowFrames = 0, cloudyFrames = 0;
        float starsAtTop = 0f;
        for (int frame = 0; TripTests.OnEarth; frame++)
        {
            host.Step();
            Assert.True(frame < 120 * 60, "the rocket never reached space");
            if (!TripTests.OnEarth || rocket.IsDestroyed) break;
            var eye = main.Transform.Position;
            float toRocket = Vector3.Distance(eye, rocket.Transform.Position);
            bool cloudy = false;
            foreach (var r in host.Runtime.Rendering.MeshRenderers)
            {
                if (r.Mesh != SkyTemplates.QuadMesh || !r.Enabled || !r.SceneObject.ActiveInHierarchy || !InView(main, r.Transform.Position)) continue;
                var p = r.Transform.Position;
                // A sprite turned away from the camera is culled and never shows; one nearer than the rocket covers it.
                Assert.True(Vector3.Dot(r.Transform.Forward, eye - p) > 0f, $"{r.SceneObject.Name} faces away from the camera");
                Assert.True(Vector3.Distance(eye, p) > toRocket, $"{r.SceneObject.Name} stands in front of the rocket");
                cloudy |= r.Transform.Parent?.SceneObject is { } o && (o.Tag == Tags.Clouds || o.Name == "Cloud Layer");
            }
            float y = rocket.Transform.Position.Y;
            if (y is > 20f and < 500f)
            {
                lowFrames++;
                cloudyFrames += cloudy ? 1 : 0;
            }
            // The stars are drawn behind the dome: they may show only once the camera is out of it.
            if (settings.StarBrightness > 0f) Assert.False(InsideDome(sky.Transform, eye), $"stars hidden in the dome at height {y}");
            starsAtTop = settings.StarBrightness;
        }
        Assert.True(TripTests.InSpace, "the climb ended before space");
        // Clouds are in view for a good share of the climb through the lower air.
        Assert.True(cloudyFrames > lowFrames / 3, $"clouds in view in {cloudyFrames} of {lowFrames} frames");
        Assert.Equal(1f, starsAtTop);
    }
}
