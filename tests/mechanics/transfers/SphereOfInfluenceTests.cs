/*
 * Builds two bodies and a massless ship, hands them to PatchedConicSOI trackers, steps the scene
 * and checks what the trackers report. In the first test an InfluencerLog on its own scene object
 * receives the change notices through the tracker's conicChange. The second looks only at the
 * warning logged when body1 is the lighter body.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>The sphere-of-influence tracker for two bodies of mass 1000 a distance 100 apart.</summary>
public class SphereOfInfluenceTests
{
    [Fact]
    public void AShipThatStartsInsideTheSecondarysSphereIsReportedOnceOnTheFirstStep()
    {
        using var scene = new EngineScene();
        var planet = scene.Body("planet", 1000, Vector3.Zero);
        var moon = scene.Body("moon", 1000, new Vector3(100, 0, 0));
        // Equal masses: the sphere reaches the planet's distance, so 70 from the planet is inside it.
        var ship = scene.Body("ship", 0, new Vector3(70, 0, 0));
        // The listener has to exist first, because the tracker is handed its scene object.
        var log = new SceneObject("listener").AddComponent<InfluencerLog>(l => l.ship = ship);
        var told = new SceneObject("soi").AddComponent<PatchedConicSOI>(p => (p.body1, p.body2, p.spaceship, p.conicChange) = (planet, moon, ship, log.SceneObject));
        var silent = new SceneObject("soi, nobody told").AddComponent<PatchedConicSOI>(p => (p.body1, p.body2, p.spaceship) = (planet, moon, ship));
        scene.Start();
        scene.Step(3);

        var change = Assert.Single(log.changes);
        Assert.Equal((moon, planet), (change.now, change.before));
        Assert.Equal(1f, told.massRatio25);
        // A tracker without a conicChange still works out the influencer; it just has nobody to
        // notify.
        Assert.Same(moon, silent.lastInfluencer);
        Assert.Null(silent.patchChanged);
        // Equal masses are accepted without a warning; it takes a lighter body1, as in the next
        // test, to raise it.
        Assert.DoesNotContain(scene.Host.Log.Recent, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void APrimaryLighterThanTheSecondaryIsWarnedAbout()
    {
        using var scene = new EngineScene();
        var planet = scene.Body("planet", 10, Vector3.Zero);
        var moon = scene.Body("moon", 1000, new Vector3(100, 0, 0));
        var ship = scene.Body("ship", 0, new Vector3(-50, 0, 0));
        new SceneObject("soi").AddComponent<PatchedConicSOI>(p => (p.body1, p.body2, p.spaceship) = (planet, moon, ship));
        scene.Start();
        scene.Step();
        Assert.Contains(scene.Host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message == "Patched conic requires body1 mass > body2 mass");
    }
}
