/*
 * Runs the Earth-Moon planning scene through its visible buttons, function keys and console
 * commands. Load gives each test a scene that has already stepped and Press clicks a button by its
 * label, while Approach reads the predicted distance out of a console reply. The longest test
 * chains preview, transfer, correction, closest approach and circularizing, where each step relies
 * on the state left by the one before. The others look at the offered transfers, concurrent
 * previews, the way back to the top and the camera.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The orbit-planning scene about the Earth, driven by its buttons.</summary>
public class OrbitPlanningSceneTests
{
    /// <summary>
    /// The caller has to dispose the host, which the tests do through a using variable after
    /// deconstructing the pair.
    /// </summary>
    private static (HeadlessHost, OrbitMGController) Load()
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(OrbitPlanningScene.Name);
        host.Step(3);
        return (host, SceneObject.FindFirst<OrbitMGController>()!);
    }

    /// <summary>
    /// Panels may share labels, so only buttons active in the hierarchy count. Single then makes a
    /// missing or doubled label an immediate failure.
    /// </summary>
    private static void Press(HeadlessHost host, string label) =>
        host.Click(SceneObject.FindAll<Button>().Single(b => b.SceneObject.ActiveInHierarchy && b.GetComponentInChildren<Text>()!.Content == label));

    /// <summary>
    /// The kinds are compared as a sequence, so the order of the widgets matters as well as their
    /// types.
    /// </summary>
    public static TheoryData<string, string[]> Offers() => new()
    {
        { "Station", ["HohmannXfer"] },
        { "Moon", ["HohmannXfer", "PatchedConicXfer", "BiellipticXfer"] },
    };

    /// <summary>
    /// The Station's cost is converted back from physics units: 2.89 km/s is 10404 km/h, or 10.404
    /// units, and dividing by 0.001 and 3600 returns 2.89.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void EachObjectiveOffersItsTransfers(string objective, string[] kinds)
    {
        var (host, game) = Load();
        using var h = host;
        Press(host, objective);
        Press(host, "Computed transfers");
        var widgets = game.orbitUIWidgets.Select(o => o.GetComponent<OrbitXferUI>()!).ToList();
        Assert.Equal(kinds, widgets.Select(u => u.transfer!.GetType().Name));
        // Physics speeds here are km/h times 0.01 / 10: the Station's rendezvous costs 2.89 km/s.
        if (objective == "Station") Assert.Equal(2.89, widgets[0].transfer!.deltaV / 0.001 / 3600, 0.005);
    }

    /// <summary>
    /// Parses everything after "approach=", whose length is the 9 added to the index, so the number
    /// must come last in the reply. "approach=52.5\n" gives 52.5. The invariant culture keeps the
    /// decimal point readable on any machine.
    /// </summary>
    private static double Approach(string reply) =>
        double.Parse(reply[(reply.IndexOf("approach=", StringComparison.Ordinal) + 9)..].Trim(), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void LunarPassFromTheConsolePausesAtClosestApproachForCircularizing()
    {
        var (host, game) = Load();
        using var h = host;
        var console = OVConsole.Instance()!;
        var ov = Orbivant.Instance()!;
        var ship = SceneObject.Find("Spaceship")!.GetComponent<NBody>()!;
        var moon = SceneObject.Find("Moon")!.GetComponent<NBody>()!;
        // The scene uses 0.01 units per kilometre, so this is the moon's radius of 1737 km.
        const double moonRadius = 17.37;
        // An angle of 75 leads to a pass below the surface, while 45 clears it by a wide margin,
        // at least 52.11 units from the centre. That is why 45 is the one flown.
        Assert.InRange(Approach(console.RunCommand("pcp 75")), 0, moonRadius);
        double aim = Approach(console.RunCommand("pcp 45"));
        Assert.InRange(aim, 3 * moonRadius, 300);
        Assert.StartsWith("Maneuver", console.RunCommand("m 45"));
        Assert.Equal(OrbitMGController.State.MANEUVER, game.state);
        Assert.Equal("Calculation started...\n", console.RunCommand("ap"));
        host.Step(20);
        // The correction is worked out over later frames with the world paused, so its result is
        // awaited in the console history and not in this reply.
        Assert.Equal("", console.RunCommand("c"));
        Assert.False(ov.GetEvolve());
        Assert.True(host.StepUntil(() => console.history.Contains("Correction applied"), 20_000));
        Assert.False(ov.GetEvolve());
        host.TapKey(Key.Alpha8);
        // The correction paused the world behind the game's back: its flag still says running, so the first press
        // only clears the flag and the second resumes.
        Assert.True(game.running);
        host.TapKey(Key.Space);
        Assert.False(ov.GetEvolve());
        host.TapKey(Key.Space);
        Assert.True(ov.GetEvolve());
        Assert.True(host.StepUntil(() => game.state == OrbitMGController.State.MANUAL, 100_000));
        Assert.False(ov.GetEvolve());
        Assert.Empty(game.spaceshipCtrl!.maneuverList);
        Assert.Same(moon, game.spaceshipCtrl.orbitCenter);
        double pass = (ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(moon)).magnitude;
        // The lower bound is 2 * 17.37 = 34.74 units from the moon's centre, looser than the
        // predicted aim because the flown pass may differ from the preview.
        Assert.InRange(pass, 2 * moonRadius, 300);

        Press(host, "Circularize");
        Press(host, "Circularize");
        Assert.True(host.StepUntil(() => game.state == OrbitMGController.State.SELECT_OBJECTIVE, 100_000));
        // Ten samples, 20 frames apart, must stay within 5% of the pass distance. A ship that was
        // merely flying by would leave that band.
        for (int i = 0; i < 10; i++)
        {
            host.Step(20);
            double r = (ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(moon)).magnitude;
            Assert.InRange(r, pass * 0.95, pass * 1.05);
        }
    }

    [Fact]
    public void PreviewsWithoutAnApproachStoreNothingAndEachReportsItsOwnRecord()
    {
        var (host, game) = Load();
        using var h = host;
        var console = OVConsole.Instance()!;
        // Pausing first gives every preview the same starting state, so the immediate and the
        // scheduled results can be compared digit for digit.
        host.TapKey(Key.Space);
        Assert.False(Orbivant.Instance()!.GetEvolve());
        string near = console.RunCommand("pcp 45");
        string far = console.RunCommand("pcp 75");
        double aim = game.predictedDistance;
        Assert.Equal(Approach(far), aim);

        // Two previews at once: each completion reports the record of its own request.
        console.RunCommand("pcpa 45");
        console.RunCommand("pcpa 75");
        // Splitting on the phrase yields one piece more than its occurrences, so three pieces mean
        // both requests have completed.
        Assert.True(host.StepUntil(() => console.history.Split("Closest approach of").Length == 3, 20_000));
        Assert.Contains(FormattableString.Invariant($"Closest approach of {Approach(near)} at"), console.history);
        Assert.Contains(FormattableString.Invariant($"Closest approach of {Approach(far)} at"), console.history);

        // Too little time to see the distance grow: no approach, nothing kept as the aim.
        game.time_to_moon_phys = 0.01;
        Assert.Equal("No closest approach found.\n", console.RunCommand("pcp 45"));
        // The failed preview must leave the aim from the earlier 75 degree one in place.
        Assert.Equal(aim, game.predictedDistance);
        console.RunCommand("ap");
        Assert.True(host.StepUntil(() => console.history.Contains("No closest approach found."), 20_000));
    }

    [Fact]
    public void TheTransferListHasOneTopAndItLeadsBack()
    {
        var (host, game) = Load();
        using var h = host;
        Press(host, "Moon");
        Press(host, "Computed transfers");
        Press(host, "Top"); // one visible Top: Single would throw on two
        Assert.True(game.objectivePanel!.ActiveSelf);
    }

    [Fact]
    public void AtTheMoonTheViewGoesToTheShipAndTheFunctionKeysMoveIt()
    {
        var (host, game) = Load();
        using var h = host;
        var camera = Camera.Main!;
        var ship = SceneObject.Find("Spaceship")!;
        var moon = SceneObject.Find("Moon")!;
        // Z has to be checked too, because a point behind the camera can still project into the 0
        // to 1 range.
        bool InView(SceneObject o)
        {
            var v = camera.WorldToViewportPoint(o.Transform.Position);
            return v is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };
        }
        Assert.False(InView(moon)); // 3,844 units out, beyond the first view of the Earth
        host.TapKey(Key.F3);
        Assert.True(InView(moon));
        host.TapKey(Key.F1);
        Assert.False(InView(moon));
        // The closest approach stops the flight to let the player shape a burn at the ship: the view goes there.
        game.OnClosestApproachTrigger(ship.GetComponent<NBody>()!, moon.GetComponent<NBody>()!, 300f);
        host.Step();
        Assert.Equal(1, game.cameraAnchors!.selectedAnchor);
        Assert.True(InView(ship));
    }
}
