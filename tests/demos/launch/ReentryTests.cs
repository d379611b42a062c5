/*
 * Checks the reentry scene in two headless runs. The first steps the capsule until its impact flag
 * is set, gathering extremes on the way, and compares them with expected figures at the end. The
 * second measures how far the drawn orbit line passes from the capsule. Lengths are in km, so
 * speeds are multiplied by 1000 to get m/s.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The reentry scene, run to the ground: where drag peaks, when the orbit display goes off, how the capsule lands.</summary>
public class ReentryTests
{
    [Fact]
    public void DragPeaksNear37KmAndTheCapsuleLandsAtItsTerminalSpeed()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(ReentryScene.Name);
        host.Step(2);
        var ov = Orbivant.Instance()!;
        var capsule = SceneObject.Find("Capsule")!.GetComponent<NBody>()!;
        var air = capsule.GetComponent<EarthAtmosphere>()!;
        var impact = capsule.GetComponent<EarthImpact>()!;
        var model = SceneObject.Find("CapsuleModel")!;
        var orbitDisplay = SceneObject.Find("OrbitHUD")!;
        double peak = 0, peakHeight = 0, displayOff = double.NaN, worstAttitude = 0;
        for (int i = 0; i < 20_000 && !impact.impactFlag; i++)
        {
            host.Step();
            double h = ov.GetPositionDoubleV3(capsule).magnitude - 6371;
            if (air.accel_last > peak) (peak, peakHeight) = (air.accel_last, h);
            // NaN means not yet seen, so only the first step with the display off sets the time.
            if (double.IsNaN(displayOff) && !orbitDisplay.ActiveSelf) displayOff = ov.GetPhysicalTime();
            var v = ov.GetVelocity(capsule);
            var axis = model.Transform.Rotation.Rotate(Vector3.UnitZ);
            // The angle in radians between the model's Z axis and the velocity. Rounding can push
            // the dot product just past 1, where Acos would give NaN, hence the clamp. The limit
            // of 0.03 is about 1.7 degrees.
            worstAttitude = Math.Max(worstAttitude, Math.Acos(Math.Clamp(Vector3.Dot(axis, Vector3.Normalize(v)), -1, 1)));
        }
        Assert.True(impact.impactFlag, "the capsule reached the ground");
        Assert.Equal(87.5, peak, 2.0);
        Assert.Equal(37, peakHeight, 1.5);
        Assert.Equal(1293, displayOff, 5.0); // below 50 km
        Assert.Equal(1550, ov.GetPhysicalTime(), 15.0);
        Assert.Equal(72, ov.GetVelocity(capsule).Length() * 1000, 2.0); // m/s
        Assert.True(worstAttitude < 0.03, "the heat shield leads all the way down");
    }

    [Fact]
    public void TheOrbitLinePassesWithinAPixelOfTheCapsuleInTheCloseView()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(ReentryScene.Name);
        host.Step(2);
        var capsule = SceneObject.Find("Capsule")!;
        var line = SceneObject.Find("OrbitHUD")!.GetComponent<Polyline>()!;
        float worst = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            var at = capsule.Transform.Position;
            float best = float.MaxValue;
            int n = line.PositionCount;
            // A closed line has one segment more, from the last point back to the first, which the
            // modulo below reaches.
            for (int i = 0; i < (line.Loop ? n : n - 1); i++)
            {
                Vector3 a = line.GetWorldPosition(i), b = line.GetWorldPosition((i + 1) % n);
                var ab = b - a;
                // Projects the capsule onto the segment and keeps the foot between its ends. The
                // small floor avoids dividing by zero when two points coincide.
                float t = Math.Clamp(Vector3.Dot(at - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0, 1);
                best = Math.Min(best, Vector3.Distance(at, a + t * ab));
            }
            // The nearest segment counts within a frame, the worst frame over the whole run.
            worst = Math.Max(worst, best);
        }
        // The close view spans 11.5 km over 720 pixels: 16 m a pixel (km here).
        Assert.InRange(worst, 0f, 0.016f);
    }
}
