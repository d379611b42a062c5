using Mechanics;
using Platform;
using Xunit.Abstractions;

namespace Demos.Tests;

public class RendezvousSceneTests(ITestOutputHelper output)
{
    [Fact]
    public void Explore()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(RendezvousScene.Name);
        host.Log.Logged += e => output.WriteLine($"{GravityScaler.GetWorldTimeSeconds(Orbivant.Instance()!.GetPhysicalTimeDouble()):F1} {e.Message}");
        var a = SceneObject.Find("ChaserA")!.GetComponent<TPIBurn>()!;
        host.StepUntil(() => a.state == TPIBurn.State.COMPLETE, 5000);
        host.Step(60);
    }
}
