/*
 * Flies the autopilot launch scene headless and prints the flight's figures without asserting any
 * of them. Space starts the launch, then up to 4000 single steps watch the engine's stage number
 * and its on/off state, and the last position and velocity become orbit elements. Each step
 * depends on the simulation state left by the one before.
 */
using System.Numerics;
using Mechanics;
using Platform;
using Xunit.Abstractions;

namespace Demos.Tests;

public class LaunchProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(LaunchScene.Auto);
        host.Step(5);
        host.TapKey(Key.Space);
        var ov = Orbivant.Instance()!;
        var rocket = SceneObject.Find("Rocket")!.GetComponent<NBody>()!;
        var er = rocket.GetComponent<EarthRocket>()!;
        var eng = rocket.GetComponent<MultiStageEngine>()!;
        host.Step(2);
        output.WriteLine($"t={ov.GetPhysicalTime()} a={er.GetAccel()}");
        int stage = 0;
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < 4000; i++)
        {
            host.Step();
            // A line is printed only when the stage number differs from the last one seen, so each
            // staging appears once.
            if (eng.activeStage != stage)
            {
                stage = eng.activeStage;
                var r = ov.GetPositionDoubleV3(rocket);
                var v = ov.GetVelocityDoubleV3(rocket);
                output.WriteLine($"stage {stage} t={ov.GetPhysicalTimeDouble():F2} h={r.magnitude - 6371:F2} v={v.magnitude * 1000:F1} m/s");
                var s = SceneObject.Find("Stage1")?.GetComponent<NBody>();
                if (s is not null) output.WriteLine($"  stage1 v={ov.GetVelocityDoubleV3(s).magnitude * 1000:F1}");
            }
            // The time condition keeps an engine that is off in the first ten time units from
            // ending the loop.
            if (!eng.engineOn && ov.GetPhysicalTime() > 10) { output.WriteLine($"off t={ov.GetPhysicalTimeDouble():F2}"); break; }
        }
        var rr = ov.GetPositionDoubleV3(rocket); var vv = ov.GetVelocityDoubleV3(rocket);
        var oe = OrbitUtils.RVtoCOE(rr, vv, ov.GetMass(SceneObject.Find("Earth")!.GetComponent<NBody>()), false);
        output.WriteLine($"a={oe.a} e={oe.ecc} peri={oe.a * (1 - oe.ecc) - 6371} apo={oe.a * (1 + oe.ecc) - 6371} elapsed={sw.ElapsedMilliseconds}");
    }
}
