/*
 * Plays one building session through the on-screen controls, with Player tapping tiles and buttons
 * while EarthHost exposes the builder, rocket and popup they act on. The session is a single chain
 * in which each stage starts from the stack the last one left: refused parts, a tap made too
 * early, a full rocket, a removal, and a trip to the pad and back. AssertStack checks the parts'
 * order and placing at the points where the stack should be settled.
 */
using Platform;

namespace Game.Tests;

public class BuildAreaTests
{
    /// <summary>The stack stands upright on one axis, each part resting on the one below, in this order.</summary>
    private static void AssertStack(params string[] names)
    {
        var parts = EarthHost.Rocket.rocketParts;
        Assert.Equal(names, parts.Select(p => p.GetComponent<RocketPart>()!.name));
        for (int i = 0; i < parts.Count; i++)
        {
            var t = parts[i].Transform;
            // An up axis with Y above 0.999 leans less than about 2.6 degrees.
            Assert.True(t.Up.Y > 0.999f, $"{names[i]} leans");
            Assert.InRange(MathF.Abs(t.Position.X) + MathF.Abs(t.Position.Z), 0f, 0.02f);
            if (i == 0) continue;
            float gap = t.Position.Y - parts[i - 1].Transform.Position.Y;
            // Positions are taken at the parts' centres, so two that touch are half of each height
            // apart: heights of 2 and 3 give a gap of 2.5, with 0.02 allowed either way.
            float touching = (parts[i].GetComponent<RocketPart>()!.height + parts[i - 1].GetComponent<RocketPart>()!.height) / 2f;
            Assert.InRange(gap, touching - 0.02f, touching + 0.02f);
        }
    }

    [Fact]
    public void Refusals_the_falling_part_wait_the_totals_of_rocket_A_and_a_stack_that_survives_the_pad()
    {
        using var host = EarthHost.Open();
        Player.Build(host, "Small/Engine1");
        (string Path, string Message)[] refused =
        [
            ("Small/Nose1", "Nose only connects with fuel, connection, cargo, spaceobject, cargo controlled!"),
            ("Medium/Fuel1", "Size does not match!"),
        ];
        foreach (var (path, message) in refused)
        {
            Player.TapTile(host, path);
            Assert.Equal(message, EarthHost.Popup.shownMessage);
            Assert.Equal(1, EarthHost.Builder.partsCount);
            // The count covers the whole scene, so a refused part must be gone from it and not
            // merely missing from the rocket.
            Assert.Single(SceneObject.FindAll<RocketPart>());
        }
        Player.TapTile(host, "Small/Fuel2");
        // The details are those of the part just placed: the tank's own 1300 litres, and "=" for a part with none.
        Assert.Equal(("1300L", "Small"), (EarthHost.Builder.fuelText!.Content, EarthHost.Builder.sizeText!.Content));
        // No wait comes between this tap and the tank's, so the tank is still on its way down. It
        // already counts as a part, which is why the expected count is 2.
        Player.TapTile(host, "Small/Nose1");
        Assert.Equal("Wait until part connects to the rocket!", EarthHost.Popup.shownMessage);
        Assert.Equal(2, EarthHost.Builder.partsCount);
        Player.Tap(host, "Finish");
        host.Step(60);
        // Finish was tapped before the tank had settled, and a further 60 frames must not let the
        // build complete on their own.
        Assert.False(EarthHost.Rocket.buildStatus);
        Assert.True(host.StepUntil(() => EarthHost.Builder.checkIfAllPartsAttached(), 600));

        Player.TapTile(host, "Small/Nose1");
        Assert.True(host.StepUntil(() => EarthHost.Builder.checkIfAllPartsAttached(), 600));
        AssertStack("Engine1", "Fuel2", "Nose1");
        Assert.Equal("=", EarthHost.Builder.fuelText!.Content);
        Assert.Equal("33600KG", EarthHost.Builder.totalWeight!.Content);
        Assert.Equal("76000KG", EarthHost.Builder.liftPower!.Content);
        // The lift of 76000 exceeds the weight of 33600, and the verdict picture must be the one
        // held in up.
        Assert.Equal(EarthHost.Builder.up, EarthHost.Builder.resultRocket!.Texture);

        // The popup lies over the build controls until it closes.
        Assert.True(host.StepUntil(() => EarthHost.Popup.shownMessage is null, 180));
        Player.Tap(host, "Remove");
        host.Step();
        AssertStack("Engine1", "Fuel2");
        Assert.Equal(2, SceneObject.FindAll<RocketPart>().Count());
        Player.TapTile(host, "Small/Nose1");
        Assert.True(host.StepUntil(() => EarthHost.Builder.checkIfAllPartsAttached(), 600));
        // Going to the pad and back must keep the same three parts, neither lost nor doubled, and
        // leave them stacked as before.
        Player.Finish(host);
        Assert.True(EarthHost.Rocket.inLaunchArea);
        host.Step(60);
        Player.Tap<Toolbar_UI>(host, "Build");
        host.Step(60);
        Assert.True(EarthHost.Rocket.inBuldingArea);
        Assert.Equal(3, EarthHost.Builder.partsCount);
        AssertStack("Engine1", "Fuel2", "Nose1");
        Assert.Equal(3, SceneObject.FindAll<RocketPart>().Count());
    }
}
