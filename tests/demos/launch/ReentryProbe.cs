/*
 * Runs the reentry scene headless until the capsule's impact flag is set, or for 10000 steps, and
 * prints the course of the descent without asserting it. The loop keeps the greatest drag with its
 * height and notes when the orbit display goes off.
 */
using System.Numerics;
using Mechanics;
using Platform;
using Xunit.Abstractions;

namespace Demos.Tests;

public class ReentryProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(ReentryScene.Name);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        host.Step(2);
        var ov = Orbivant.Instance()!;
        var cap = SceneObject.Find("Capsule")!.GetComponent<NBody>()!;
        var air = cap.GetComponent<EarthAtmosphere>()!;
        var imp = cap.GetComponent<EarthImpact>()!;
        var hudObj = SceneObject.Find("OrbitHUD")!; double peak = 0, hpeak = 0; bool hudOff = false;
        for (int i = 0; i < 10000 && !imp.impactFlag; i++)
        {
            host.Step();
            if (air.accel_last > peak) { peak = air.accel_last; hpeak = ov.GetPositionDoubleV3(cap).magnitude - 6371; }
            if (!hudOff && !hudObj.ActiveSelf) { hudOff = true; output.WriteLine($"hud off t={ov.GetPhysicalTime()}"); }
        }
        output.WriteLine($"peak={peak} at h={hpeak} t={ov.GetPhysicalTime()} v={ov.GetVelocity(cap).Length()*1000} vel_phys={cap.vel_phys.Length()*1000} elapsed={sw.ElapsedMilliseconds}");
        // Ten more steps after the loop show where the capsule stands once the impact has been
        // handled.
        host.Step(10);
        output.WriteLine($"after t={ov.GetPhysicalTime()} pos={cap.Transform.Position.Length()}");
    }
}
