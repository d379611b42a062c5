using Platform;

namespace Game.Tests;

public class BuildAreaTests
{
    private static void Add(HeadlessHost host, string path) =>
        EarthHost.Builder.addPartToRocket(SceneObject.Instantiate(host.Runtime.LoadTemplate("Rocket Build Parts/" + path)!));

    [Fact]
    public void Refusals_the_falling_part_wait_and_the_totals_of_rocket_A()
    {
        using var host = EarthHost.Open();
        EarthHost.Build(host, "Small/Engine1");
        (string Path, string Message)[] refused =
        [
            ("Small/Nose1", "Nose only connects with fuel, connection, cargo, spaceobject, cargo controlled!"),
            ("Medium/Fuel1", "Size does not match!"),
        ];
        foreach (var (path, message) in refused)
        {
            Add(host, path);
            Assert.Equal(message, EarthHost.Popup.shownMessage);
            Assert.Equal(1, EarthHost.Builder.partsCount);
        }
        Add(host, "Small/Fuel2");
        Add(host, "Small/Nose1");
        Assert.Equal("Wait until part connects to the rocket!", EarthHost.Popup.shownMessage);
        EarthHost.Builder.finishBuild();
        host.Step();
        Assert.False(EarthHost.Rocket.buildStatus);
        Assert.True(host.StepUntil(() => EarthHost.Builder.checkIfAllPartsAttached(), 600));
        Add(host, "Small/Nose1");
        Assert.True(host.StepUntil(() => EarthHost.Builder.checkIfAllPartsAttached(), 600));
        Assert.Equal("4200KG", EarthHost.Builder.totalWeight!.Content);
        Assert.Equal("8500KG", EarthHost.Builder.liftPower!.Content);
        Assert.Equal(EarthHost.Builder.up, EarthHost.Builder.resultRocket!.Texture);
    }
}
