using BenchmarkDotNet.Attributes;
using Game;
using Platform;

namespace Bench;

/// <summary>
/// One rendered frame (1/60 s) of the game's space scene in the headless host, with a fleet of saved craft
/// restored from their files: the frame's logic as the desktop's <c>logic_ms</c> counts it, without drawing.
/// Shows how the frame grows with the craft in orbit; 500 against 200 craft shows whether it grows linearly.
/// </summary>
[MemoryDiagnoser]
public class SpaceSceneBenchmark
{
    private HeadlessHost host = null!;
    private string folder = "";

    /// <summary>Saved craft in Earth orbit.</summary>
    [Params(20, 200, 500)]
    public int Craft { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "orbivant-bench-space-" + Guid.NewGuid().ToString("N"));
        Game.Tests.Fleet.Write(folder, Craft);
        // Planet maps are drawing only; the host draws nothing. The space scene is build index 2.
        SpaceScene.Dress = null;
        var options = new RuntimeOptions { Seed = 1, DataFolder = folder };
        options.Content.Scenes.Add("loading", "an empty first scene", () => { });
        options.Content.Scenes.Add("earth", "an empty Earth scene", () => new SceneObject("Earth Root"));
        PartTemplates.Register(options.Content);
        EffectTemplates.Register(options.Content);
        SpaceScene.Register(options.Content);
        host = new HeadlessHost(options);
        host.LoadScene(SpaceScene.Name);
        host.Step(120); // the fleet restored, starts and first-call costs over
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public void Frame() => host.Step();
}
