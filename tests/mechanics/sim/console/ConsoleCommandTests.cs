/*
 * Sends text lines to OVConsole.RunCommand and compares the exact replies, including line ends,
 * then checks the effect on the engine where a command has one. Most tests share WithConsole,
 * which returns a scene that has already taken one step, so the bodies are in the engine before a
 * command arrives. The caller owns that scene and must dispose it. The info test for scaled units
 * builds its own scene, because units have to be chosen at the start.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>The console's command lines against a running engine.</summary>
public class ConsoleCommandTests
{
    /// <summary>
    /// Besides the star and its satellite the scene holds "plain", an object without an NBody,
    /// which the info command has to tell apart from a missing object. The step after Start
    /// completes the set-up.
    /// </summary>
    private static (EngineScene scene, OVConsole console) WithConsole()
    {
        var scene = new EngineScene();
        var console = new SceneObject("Console").AddComponent<OVConsole>();
        scene.Body("star", 1000, Vector3.Zero);
        scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        new SceneObject("plain");
        scene.Start();
        scene.Step();
        return (scene, console);
    }

    [Fact]
    public void InfoRefusesABodyThatWasNeverAdded()
    {
        var (scene, console) = WithConsole();
        // A variable from a deconstruction cannot be declared with using, so this second local
        // disposes the scene when the test ends.
        using var _ = scene;
        new SceneObject("loose").AddComponent<NBody>(); // made after set-up: never added
        Assert.Equal("loose is not in the engine.\n", console.RunCommand("info loose"));
    }

    /// <summary>
    /// The replies are compared whole, so changing any wording or line end breaks a row. A doubled
    /// space spoils the argument count, and a decimal comma is refused rather than read as a
    /// separator. The two large fast forwards fail for different reasons: 1e7 would take too many
    /// steps, while at 1e38 a small step added to the clock is lost in rounding.
    /// </summary>
    [Theory]
    [InlineData("", "Unknown command ::\n ? for help")]
    [InlineData("warp 3", "Unknown command :warp:\n ? for help")]
    [InlineData("timezoom  2", "timezoom requires one argument")]
    [InlineData("z abc", "Invalid number: abc\n")]
    [InlineData("ff -1", "Invalid number: -1\n")]
    [InlineData("ff NaN", "Invalid number: NaN\n")]
    [InlineData("fastfwd 1e7", "Cannot fast forward by 1e7: it needs more than 100000000 integration steps.\n")]
    [InlineData("fastfwd 1e38", "Cannot fast forward by 1e38: the clock could not take a step there.\n")]
    [InlineData("z 2,5", "Invalid number: 2,5\n")]
    [InlineData("z 2.5", "Timezoom set to: 2.5\n")]
    [InlineData("settime 3", "Not all objects are on rails. Cannot set the time.\n")]
    [InlineData("info", "info requires one argument (name of scene object)")]
    [InlineData("info ghost", "Cannot find game object ghost in scene.")]
    [InlineData("info plain", "Game object plain does not have an NBody component.")]
    [InlineData("p", "paused\n")]
    public void RepliesToLines(string line, string reply)
    {
        var (scene, console) = WithConsole();
        using var _ = scene;
        Assert.Equal(reply, console.RunCommand(line));
    }

    [Fact]
    public void HelpListsTheEngineCommandsUnderTheirClass()
    {
        var (scene, console) = WithConsole();
        using var _ = scene;
        // The word after the question mark does not narrow the list.
        string help = console.RunCommand("? anything");
        Assert.StartsWith("\nClass: Orbivant\n" + new string('=', 16) + "\n", help);
        Assert.Contains("             fastfwd     ff   fast forward by the specified amount: fastfwd <time>\n", help);
        // Adding or removing a command changes this count.
        Assert.Equal(9, console.commands.Count);
    }

    [Fact]
    public void GoEndsSingleStepMode()
    {
        var (scene, console) = WithConsole();
        using var _ = scene;
        Assert.Equal("step\n", console.RunCommand("step"));
        scene.Step(10);
        // The clock is read after ten frames, when the requested single step has been taken; ten
        // more must leave it exactly equal.
        double t = scene.Time;
        scene.Step(10);
        Assert.Equal(t, scene.Time);
        Assert.Equal("running...\n", console.RunCommand("go"));
        scene.Step(10);
        // Ten frames of 0.02 make 0.2, with one frame of room either way.
        Assert.InRange(scene.Time - t, 0.18, 0.22);
    }

    [Fact]
    public void FastForwardReportsTheNewTime()
    {
        var (scene, console) = WithConsole();
        using var _ = scene;
        double t = scene.Time;
        string reply = console.RunCommand("fastfwd 2");
        Assert.InRange(scene.Time - t, 2 - 0.003, 2 + 0.003);
        Assert.Equal($"Fast forward to: {scene.Engine.GetScaledTimeFormatted()}\n", reply);
    }

    [Fact]
    public void InfoReportsEngineScaledAndSIStates()
    {
        using var scene = new EngineScene();
        var console = new SceneObject("Console").AddComponent<OVConsole>();
        // The transform is left at the origin while initialPos holds 2, so the report can show 2
        // km only if the start comes from initialPos.
        scene.Body("craft", 0, default, default, o => o.Transform.Position = Vector3.Zero).initialPos = new Vector3(2, 0, 0);
        scene.Start(o =>
        {
            o.units = GravityScaler.Units.ORBITAL;
            o.lengthScale = 5;
            // Without evolution the craft stays at its starting position, which lets the text be
            // compared exactly.
            o.evolveAtStart = false;
        });
        scene.Step();
        string info = console.RunCommand("info craft");
        // 2 km at 5 physics units per km: physics 10, scaled 2 km, SI 2000 m.
        Assert.Contains("     r=(10 , 0 , 0)  r_mag=10 m\n", info);
        Assert.Contains("     r=(2 , 0 , 0) km r_mag=2 km\n", info);
        Assert.Contains("     r=(2000 , 0 , 0) m r_mag=2000 m\n", info);
        Assert.EndsWith("   Maneuvers:\n    none\n", info);
    }
}
