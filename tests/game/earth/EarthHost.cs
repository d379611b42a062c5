using Platform;

namespace Game.Tests;

/// <summary>A headless host with the Earth scene loaded at build index 1 and its neighbours around it.</summary>
internal static class EarthHost
{
    public static HeadlessHost Open(int width = 1280, int height = 720)
    {
        var options = new RuntimeOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height };
        GameScenes.Register(options.Content);
        var host = new HeadlessHost(options);
        host.LoadScene(EarthScene.Name);
        host.Step(2);
        return host;
    }

    public static BuildRocket Builder => SceneObject.Find("Build Area")!.GetComponent<BuildRocket>()!;

    public static Rocket Rocket => SceneObject.Find("Space Rocket")!.GetComponent<Rocket>()!;

    public static Notification Popup => SceneObject.Find("Notification")!.GetComponent<Notification>()!;

    /// <summary>Opens the build area, adds the parts by path, waiting for each to settle.</summary>
    public static void Build(HeadlessHost host, params string[] paths)
    {
        SceneObject.Find("Build")!.GetComponent<Toolbar_UI>()!.showBuildArea();
        host.Step();
        foreach (var path in paths)
        {
            Builder.addPartToRocket(SceneObject.Instantiate(host.Runtime.LoadTemplate("Rocket Build Parts/" + path)!));
            Assert.True(host.StepUntil(() => Builder.checkIfAllPartsAttached(), 600), "part did not settle: " + path);
        }
    }

    /// <summary>Finishes the build, waits <paramref name="frames"/> frames on the pad and presses Engine:
    /// liftoff comes 6 s later.</summary>
    public static void Launch(HeadlessHost host, int frames = 0)
    {
        Builder.finishBuild();
        Assert.True(host.StepUntil(() => Rocket.buildStatus, 600), "the advert never closed");
        host.Step(frames);
        SceneObject.Find("Engine")!.GetComponent<Rocket_Controller>()!.onEngine();
        host.StepSeconds(6.1);
        Assert.True(Rocket.released);
    }
}
