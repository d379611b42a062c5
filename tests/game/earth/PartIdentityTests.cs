using Platform;

namespace Game.Tests;

public class PartIdentityTests
{
    /// <summary>A fresh copy knows its name, save path and size-scaled weight and power before its first frame,
    /// so that a save or the build panel right after creating it counts it correctly.</summary>
    [Theory]
    [InlineData("Small/Engine1", "Engine1", 9600f, 7600f)]
    [InlineData("Medium/Engine2", "Engine2", 12480f, 10680f)]
    [InlineData("Large/Engine3", "Engine3", 16800f, 15300f)]
    [InlineData("Medium/Fuel2", "Fuel2", 21120f, 0f)]
    [InlineData("Large/Nose3", "Nose3", 9600f, 0f)]
    public void A_copy_has_its_name_path_weight_and_power_on_waking(string path, string name, float weight, float power)
    {
        var options = new RuntimeOptions();
        PartTemplates.Register(options.Content);
        using var host = new HeadlessHost(options);
        var part = SceneObject.Instantiate(host.Runtime.LoadTemplate("Rocket Build Parts/" + path)!);
        Assert.EndsWith("(Clone)", part.Name, StringComparison.Ordinal);
        var rp = part.GetComponent<RocketPart>()!;
        Assert.Equal((name, "Rocket Build Parts/" + path, weight), (rp.name, rp.path, rp.weight));
        Assert.Equal(power, part.GetComponent<Engine>()?.power ?? 0f);
        Assert.Equal(weight, part.GetComponent<RigidBody>()!.Mass);
        host.Step(3);
        Assert.Equal(weight, rp.weight);
        Assert.Equal(power, part.GetComponent<Engine>()?.power ?? 0f);
    }
}
