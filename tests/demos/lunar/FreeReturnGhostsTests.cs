/*
 * Tests the free-return planner in the scene with ghost bodies. Open loads the scene and steps it
 * so that a plan exists; the tests then read the plan, or press X and compare the flown distances
 * with it. Others circle the moon after arrival, drag the entry point with the mouse, or make the
 * plan fail. Times compared with the simulation clock are absolute, while the planner's time to
 * the sphere of influence is a duration.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The free-return planner with ghost bodies in its scene: the plan at any planning time, and the flown path.</summary>
public class FreeReturnGhostsTests
{
    /// <summary>
    /// Hands the host over to the caller, which has to dispose it; the tests do so with a using
    /// declaration on a discard-like name.
    /// </summary>
    private static (HeadlessHost host, FreeReturnGeneric planner) Open()
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(FreeReturnGhostsScene.Name);
        host.Step(3);
        return (host, SceneObject.FindFirst<FreeReturnGeneric>()!);
    }

    private static NBody Body(string name) => SceneObject.Find(name)!.GetComponent<NBody>()!;

    private static void AssertPlan(FreeReturnGeneric c, string when)
    {
        Assert.True(c.PlanValid, when);
        Assert.True(Math.Abs(c.TimeToSoi - 23.65) <= 0.01, $"{when}: time to SOI {c.TimeToSoi}");
        Assert.True(Math.Abs(c.Perilune - 3.91) <= 0.05, $"{when}: perilune {c.Perilune}");
        Assert.True(Math.Abs(c.PassageTime - 14.36) <= 0.1, $"{when}: passage {c.PassageTime}");
        Assert.True(Math.Abs(c.ReturnPerigee - 6.37) <= 0.1, $"{when}: return perigee {c.ReturnPerigee}");
    }

    [Fact]
    public void ThePlanIsTheSameAtAnyPlanningTimePausedOrRunning()
    {
        var (host, c) = Open();
        using var _ = host;
        var ov = Orbivant.Instance()!;
        for (int frame = 0; frame < 600; frame++)
        {
            // Space is tapped at frames 200 and 300, so the plan is checked before, between and
            // after the two toggles. The final time check shows that the clock did advance.
            if (frame is 200 or 300) host.TapKey(Key.Space);
            else host.Step();
            AssertPlan(c, $"frame {frame} t={ov.GetPhysicalTimeDouble():0.00} evolving={ov.GetEvolve()}");
        }
        Assert.True(ov.GetPhysicalTimeDouble() > 8);
    }

    [Fact]
    public void TheFlownPathPassesTheMoonAndComesHomeAsPlanned()
    {
        var (host, c) = Open();
        using var _ = host;
        var ov = Orbivant.Instance()!;
        host.Step(40);
        // Read before X, so that the flight is measured against the plan as it stood at departure.
        double perilune = c.Perilune, perigee = c.ReturnPerigee;
        double exitAt = c.t_soiExit;
        host.TapKey(Key.X);
        Assert.True(c.running);
        Assert.DoesNotContain(SceneObject.FindAll<NBody>(true), b => b.Name.StartsWith("Ghost"));
        var ship = Body("Spaceship");
        var moon = Body("Moon");
        double nearMoon = double.MaxValue, nearHome = double.MaxValue;
        host.StepUntil(() =>
        {
            var r = ov.GetPositionDoubleV3(ship);
            nearMoon = Math.Min(nearMoon, (r - ov.GetPositionDoubleV3(moon)).magnitude);
            // The ship sets out near home, so distances from the origin count only after the
            // planned exit; otherwise the start would be the minimum.
            if (ov.GetPhysicalTimeDouble() > exitAt) nearHome = Math.Min(nearHome, r.magnitude);
            return ov.GetPhysicalTimeDouble() > exitAt + 40;
        }, 100_000);
        Assert.Equal(perilune, nearMoon, 0.05);
        Assert.Equal(perigee, nearHome, 0.1);
    }

    [Fact]
    public void AfterArrivalCCirclesTheMoonAndRRaisesTheCircle()
    {
        var (host, c) = Open();
        using var _ = host;
        var ov = Orbivant.Instance()!;
        host.TapKey(Key.X);
        var ship = Body("Spaceship");
        var moon = Body("Moon");
        double arrival = ov.GetPhysicalTimeDouble() + c.TimeToSoi;
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > arrival + 5, 100_000);
        host.TapKey(Key.C);
        host.Step(2);
        double r0 = (ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(moon)).magnitude;
        double t = ov.GetPhysicalTimeDouble();
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > t + 30, 100_000);
        // An unchanged distance after 30 time units is what shows a circle; an ellipse would
        // generally have moved away from r0.
        Assert.Equal(r0, (ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(moon)).magnitude, 0.01);
        host.TapKey(Key.R);
        t = ov.GetPhysicalTimeDouble();
        double farthest = 0;
        host.StepUntil(() =>
        {
            farthest = Math.Max(farthest, (ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(moon)).magnitude);
            return ov.GetPhysicalTimeDouble() > t + 60;
        }, 100_000);
        // The greatest distance shows that the ship does not overshoot 1.3 times the old radius,
        // and the distance at the end that it has stayed there.
        Assert.Equal(1.3 * r0, farthest, 0.02 * r0);
        Assert.Equal(1.3 * r0, (ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(moon)).magnitude, 0.02 * r0);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(200f)]
    public void DraggingNearTheGhostMoonPutsTheEntryUnderThePointer(float screenAngle)
    {
        var (host, c) = Open();
        using var _ = host;
        host.TapKey(Key.Space);
        var cam = Camera.Main!;
        System.Numerics.Vector2 Screen(string name)
        {
            var p = cam.WorldToScreenPoint(SceneObject.FindAll<NBody>(true).Single(b => b.Name == name).Transform.Position);
            return new System.Numerics.Vector2(p.X, p.Y);
        }
        var moon = Screen("GhostMoon (SOI enter)");
        // The entry marker's distance from the ghost moon in pixels. Pressing at 0.8 of it puts
        // the pointer inside that circle, at the wanted angle.
        float reach = (Screen("Ghost SOI Enter") - moon).Length();
        float a = screenAngle * MathF.PI / 180f;
        host.MouseDown(moon + 0.8f * reach * new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a)));
        host.Step(2);
        // Released over the moon's centre, away from the drag point; the entry must keep the angle
        // it was given while the button was down.
        host.MouseUp(moon);
        var d = Screen("Ghost SOI Enter") - Screen("GhostMoon (SOI enter)");
        double shown = Math.Atan2(d.Y, d.X) * 180 / Math.PI;
        // Atan2 reports 200 degrees as -160. The difference of -360 wraps to 0, so both cases
        // compare correctly.
        Assert.Equal(0, NUtils.DegreesPM180((float)(shown - screenAngle)), 0.5);
        Assert.InRange(c.soiAngleDeg, 0f, 360f);
    }

    [Fact]
    public void WithoutASolutionXDoesNothing()
    {
        var (host, c) = Open();
        using var _ = host;
        // A ten-thousandth of the Hohmann time: even as a hyperbola no arc gets there.
        c.tflightFactor = 0.0001;
        host.Step(2);
        Assert.False(c.PlanValid);
        Assert.Contains(host.Log.Recent, e => e.ToString().Contains("Lambert failed"));
        host.TapKey(Key.X);
        Assert.False(c.running);
        // One element means that X added no transfer segments to the ship's sequence.
        Assert.Single(Body("Spaceship").GetComponent<KeplerSequence>()!.keplerElements!);
        // With a usable factor again, one step must restore the plan: a failure does not persist.
        c.tflightFactor = 0.6;
        host.Step();
        Assert.True(c.PlanValid);
    }
}
