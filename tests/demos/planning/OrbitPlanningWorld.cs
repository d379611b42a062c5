using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>
/// The orbit-planning game in DIMENSIONLESS units about a fixed planet of mass 1000: a ship at radius 10 and phase
/// 0 and a massless integrated target at radius 20, both with predictors and trajectories; frames are one fixed
/// step long.
/// </summary>
internal sealed class OrbitPlanningWorld : IDisposable
{
    public HeadlessHost Host { get; } = HeadlessHost.With(DemoScenes.Register, seed: 7);

    public NBody Ship { get; }

    public NBody Target { get; }

    public OrbitMGController Game { get; }

    public Orbivant Engine { get; }

    public OrbitPlanningWorld(double targetPhase = 60, string targetName = "Target", bool console = true)
    {
        Host.FrameSeconds = 0.02;
        Engine = XferKit.Engine(ov => (ov.trajectoryTime, ov.trajectoryComputeFactor) = (20f, 20f));
        var planet = XferKit.Planet();
        Ship = OrbitPlanningScene.Body(Kit.Ship("Ship", Vector3.Zero, size: 0.5f), planet, 10, 0, Widgets.Accent, false);
        Target = OrbitPlanningScene.Body(Kit.Ship(targetName, Vector3.Zero, size: 0.5f), planet, 20, targetPhase, XferKit.TargetColor, false);
        XferKit.StillCamera(60f);
        if (console) Kit.Console();
        Game = OrbitPlanningScene.Game(Ship, [Target], planet, 3f, 1f);
        Host.Step(3);
    }

    /// <summary>Clicks the active button whose label reads <paramref name="label"/>.</summary>
    public void Press(string label)
    {
        var button = SceneObject.FindAll<Button>().Single(b => b.SceneObject.ActiveInHierarchy && b.GetComponentInChildren<Text>()!.Content == label);
        Host.Click(button);
    }

    public double Distance() => (Engine.GetPositionDoubleV3(Ship) - Engine.GetPositionDoubleV3(Target)).magnitude;

    public void Dispose() => Host.Dispose();
}
