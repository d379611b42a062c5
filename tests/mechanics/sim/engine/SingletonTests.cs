using Platform;

namespace Mechanics.Tests;

/// <summary>The engine singleton: found while its scene is built, claimed on waking, searched again once destroyed.</summary>
public class SingletonTests
{
    [Fact]
    public void TheEngineOfASceneBeingBuiltIsTheInstanceAndASecondOneOnlyWarns()
    {
        Orbivant? first = null, duringBuild = null, second = null;
        using var host = HeadlessHost.With(c => c.Scenes.Add("two engines", "", () =>
        {
            Assert.Null(Orbivant.Instance()); // nothing to find yet, and nothing kept
            first = new SceneObject("Orbivant").AddComponent<Orbivant>(o => o.lengthScale = 0.01f);
            duringBuild = Orbivant.Instance();
            second = new SceneObject("Orbivant 2").AddComponent<Orbivant>();
        }));
        host.LoadScene("two engines");
        Assert.Same(first, duringBuild);
        Assert.Same(first, Orbivant.Instance());
        Assert.Single(host.Log.Recent, e => e.Message == "More than one Orbivant in Scene");
        host.Step();

        SceneObject.DestroyImmediate(first!.SceneObject);
        Assert.Same(second, Orbivant.Instance());
    }
}
