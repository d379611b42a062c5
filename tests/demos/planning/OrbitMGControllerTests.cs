/*
 * Exercises the planning game's state machine in the small OrbitPlanningWorld, which supplies the
 * host, engine, ship and target. The tests press labelled buttons, tap keys or send console lines,
 * then compare the game's state with the engine's evolve flag and its queue of maneuvers. They
 * cover a complete rendezvous, the sharing of Space between two controllers, the interruption at
 * closest approach and the replies to console commands. Each test builds and disposes its own
 * world.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The orbit-planning game driven through its buttons, keys and console.</summary>
public class OrbitMGControllerTests
{
    [Fact]
    public void HohmannWidgetOffersTheRendezvousAndTheShipMeetsTheTarget()
    {
        using var w = new OrbitPlanningWorld();
        Assert.Equal(OrbitMGController.State.SELECT_OBJECTIVE, w.Game.state);
        Assert.True(w.Engine.GetEvolve());
        w.Press("Target");
        Assert.Equal(OrbitMGController.State.COURSE_CHANGE, w.Game.state);
        w.Press("Computed transfers");
        Assert.Equal(OrbitMGController.State.ORBIT_SELECTION, w.Game.state);
        Assert.False(w.Engine.GetEvolve());
        var widget = Assert.Single(w.Game.orbitUIWidgets).GetComponent<HohmannUI>()!;
        Assert.True(widget.rendezvousToggle!.IsOn);
        Assert.StartsWith("dV=2.84 ", widget.summaryText!.Content);
        // Taken before Select is clicked, because the click removes the widget while the burn
        // figures are still needed for the arrival check.
        var burns = widget.transfer!.maneuvers;
        Assert.Equal(2, burns.Count);
        // The two burns add up to about 2.845, which is the total shown in the widget's summary.
        Assert.Equal(1.547, burns[0].dV, 0.002);
        Assert.Equal(1.298, burns[1].dV, 0.002);
        Assert.Equal(5.771, burns[1].worldTime - burns[0].worldTime, 0.002);

        w.Host.Click(widget.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "Select"));
        Assert.Equal(OrbitMGController.State.MANEUVER, w.Game.state);
        Assert.True(w.Engine.GetEvolve());
        Assert.Empty(w.Game.orbitUIWidgets);
        Assert.Equal(2, w.Game.spaceshipCtrl!.ManeuverString().Length);
        w.Host.Step();
        var pending = w.Game.maneuverText!.Content;
        Assert.StartsWith("World Time: ", pending);
        // The panel is compared with the ship controller's own strings, so both must describe the
        // same queue in the same order.
        Assert.Contains("\nManeuvers Pending:\n" + string.Join("\n", w.Game.spaceshipCtrl.ManeuverString()) + "\n", pending);
        double arrival = burns[1].worldTime;
        Assert.True(w.Host.StepUntil(() => w.Game.state == OrbitMGController.State.SELECT_OBJECTIVE, 100_000));
        Assert.True(w.Engine.GetPhysicalTimeDouble() >= arrival - 1e-9);
        // The distance is checked at arrival and again 100 frames later. A ship that reached the
        // target without matching its velocity would pass the first check and drift out of the
        // second.
        Assert.InRange(w.Distance(), 0, 0.2);
        w.Host.Step(100);
        Assert.InRange(w.Distance(), 0, 0.2);
    }

    /// <summary>
    /// Two flags are in play: the engine's evolve flag, which moves the world, and the game's
    /// running flag, which Space toggles. They usually agree but can part when something other than
    /// Space pauses or resumes the world, so the test checks both.
    /// </summary>
    [Fact]
    public void SpaceTogglesTheGamesOwnFlagAndCommitsAnEditOnce()
    {
        using var w = new OrbitPlanningWorld();
        var ctrl = w.Game.spaceshipCtrl!;
        w.Host.TapKey(Key.Space);
        Assert.False(w.Engine.GetEvolve());
        Assert.False(w.Game.running);
        w.Host.TapKey(Key.Space);
        Assert.True(w.Engine.GetEvolve());

        // An edit pauses; Space resumes it and commits the (empty) change, whichever controller reads it first.
        w.Press("Target");
        w.Press("Shape a burn by hand");
        Assert.Equal(SpaceshipController.UIState.AXIS_DISPLAYED, ctrl.uiState);
        Assert.False(w.Engine.GetEvolve());
        var before = w.Engine.GetVelocityDoubleV3(w.Ship);
        w.Host.TapKey(Key.Space);
        Assert.True(w.Engine.GetEvolve());
        Assert.True(w.Game.running);
        Assert.Equal(SpaceshipController.UIState.IDLE, ctrl.uiState);
        // Speeds are compared, not vectors, because the direction of motion turns as soon as the
        // world resumes.
        Assert.Equal(before.magnitude, w.Engine.GetVelocityDoubleV3(w.Ship).magnitude, 1e-9);
        // In IDLE the game alone owns Space.
        w.Host.TapKey(Key.Space);
        Assert.False(w.Engine.GetEvolve());

        // Back at the objective the world runs while the game's flag stays clear from that pause: one press sets the
        // flag and keeps the world running, the next pauses it.
        Assert.False(w.Game.running);
        w.Press("Top");
        Assert.True(w.Engine.GetEvolve());
        Assert.False(w.Game.running);
        w.Host.TapKey(Key.Space);
        Assert.True(w.Engine.GetEvolve());
        Assert.True(w.Game.running);
        w.Host.TapKey(Key.Space);
        Assert.False(w.Engine.GetEvolve());
    }

    /// <summary>
    /// Calls the closest-approach trigger directly while a transfer is queued, without flying to
    /// the encounter.
    /// </summary>
    [Fact]
    public void ClosestApproachDropsEveryQueuedBurnAndWaitsForAPlan()
    {
        using var w = new OrbitPlanningWorld();
        w.Press("Target");
        w.Press("Computed transfers");
        w.Host.Click(w.Game.orbitUIWidgets[0].GetComponentsInChildren<Button>().Single(b => b.Name == "Select"));
        Assert.NotEmpty(w.Engine.GetManeuvers(w.Ship));
        w.Game.OnClosestApproachTrigger(w.Ship, w.Target, 1f);
        Assert.Empty(w.Engine.GetManeuvers(w.Ship));
        // The engine's queue and the controller's list are separate, so both have to be emptied.
        Assert.Empty(w.Game.spaceshipCtrl!.maneuverList);
        Assert.Equal(OrbitMGController.State.MANUAL, w.Game.state);
        Assert.False(w.Engine.GetEvolve());
        w.Host.Step(10);
        // An emptied queue must not be taken for a completed maneuver, which would send the game
        // back to SELECT_OBJECTIVE. MANUAL therefore has to survive several frames.
        Assert.Equal(OrbitMGController.State.MANUAL, w.Game.state);
    }

    /// <summary>
    /// Pairs of console line and exact reply. Arguments are checked before the moon is looked up,
    /// so a malformed line gets the usage text and a well-formed one reports the missing moon. NaN
    /// needs its own row because .NET parses it as a valid double. The c command lets an extra word
    /// through, while ap refuses one.
    /// </summary>
    public static TheoryData<string, string> Replies() => new()
    {
        { "moonxfer", "Require one argument (angle of SOI intersection). 75 is a good default" },
        { "m 45 60", "Require one argument (angle of SOI intersection). 75 is a good default" },
        { "m abc", "Require one argument (angle of SOI intersection). 75 is a good default" },
        { "pcp", "Require one argument (angle of SOI intersection)" },
        { "pcpa NaN", "Require one argument (angle of SOI intersection)" },
        { "ap now", "No arguments required. " },
        { "m 45", "No target named Moon\n" },
        { "pcp 45", "No target named Moon\n" },
        { "ap", "No target named Moon\n" },
        { "c anything", "No target named Moon\n" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void ConsoleCommandsCheckTheirWordsAndNeedAMoon(string line, string reply)
    {
        using var w = new OrbitPlanningWorld();
        Assert.Equal(reply, OVConsole.Instance()!.RunCommand(line));
        Assert.Empty(w.Engine.GetManeuvers(w.Ship));
        Assert.Equal(OrbitMGController.State.SELECT_OBJECTIVE, w.Game.state);
        // With no calculation pending, applying a correction must answer with a message instead of
        // failing.
        Assert.Equal("No calculation was scheduled.", w.Game.LunarCorrectionApply());
    }
}
