using System.Numerics;
using Platform;

namespace Game.Tests;

public class EngineFlareTests
{
    [Theory]
    [InlineData(false, 100f, 50f, 1f)]
    [InlineData(false, 40f, 500f, 0.4f)]
    [InlineData(true, 100f, 50f, 0.5f)]
    [InlineData(true, 100f, 150f, 0f)]
    [InlineData(true, 100f, 0f, 0.6f)]
    [InlineData(true, 30f, 10f, 0.2f)]
    public void In_space_the_flare_fades_with_the_camera_distance(bool inSpace, float power, float distance, float shown)
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("Cam") { Tag = Tags.MainCamera };
        cam.Transform.Position = new Vector3(0f, 0f, -distance);
        var o = new SceneObject("Flare");
        o.AddComponent<Flare>();
        var flare = o.AddComponent<LensFlareController>();
        host.Step();
        flare.setIsSpace(inSpace);
        flare.setBrightness(power);
        Assert.Equal(shown, o.GetComponent<Flare>()!.Brightness, 4);
    }
}
