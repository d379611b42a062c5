/*
 * Checks how DisplayManeuvers turns a list of maneuvers into marker bodies and predicted orbits.
 * Each test builds its own World, which sets up an engine that does not evolve at start, a planet,
 * a ship and three markers, then hands the ship and markers to the display. The tests call Display
 * with hand-made burns and read the outcome from the engine's body count, the markers' active
 * flags and the orbit predictor under a marker.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The maneuver preview: which markers show, that each joins the engine once, and the orbits they draw.</summary>
public class DisplayManeuversTests
{
    private sealed class World : IDisposable
    {
        public HeadlessHost Host { get; } = new() { FrameSeconds = 0.02 };

        public Orbivant Engine { get; }

        public SceneObject[] Markers { get; } = new SceneObject[3];

        public DisplayManeuvers Display { get; }

        public World()
        {
            Engine = XferKit.Engine(ov => ov.evolveAtStart = false);
            var planet = XferKit.Planet();
            var ship = XferKit.Ship("Ship", planet, 20);
            for (int i = 0; i < Markers.Length; i++) Markers[i] = XferKit.Marker("Burn" + i, planet);
            // The display gets the same array the tests hold, so the burn at list index i shows up
            // on Markers[i].
            Display = new SceneObject("Display").AddComponent<DisplayManeuvers>(d => (d.shipNbody, d.markers) = (ship, Markers));
            Host.Step(2);
        }

        public OrbitUniversal Drawn(int i) => Markers[i].GetComponentInChildren<OrbitPredictor>(true)!.GetOrbitUniversal()!;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>A burn at (20, 0, 0), where the ship's circle of radius 20 moves along +y at sqrt(50).</summary>
    private static Maneuver Burn(Maneuver.Mtype type, Vector3 velChange = default, float dV = 0f) =>
        new() { mtype = type, physPosition = new Vector3d(20, 0, 0), velChange = velChange, dV = dV };

    [Fact]
    public void OnlyTheMarkersOfTheListShowAndEachJoinsTheEngineOnce()
    {
        using var w = new World();
        // Counted after the setup frames, so later differences come from the markers the display
        // adds.
        int bodies = w.Engine.worldState!.numBodies;
        var two = new List<Maneuver> { Burn(Maneuver.Mtype.scalar), Burn(Maneuver.Mtype.scalar, dV: 1f) };
        w.Display.Display(two);
        // Showing the list again must reuse the two bodies already in the engine; joining twice
        // would give bodies + 4.
        w.Display.Display(two);
        Assert.Equal(bodies + 2, w.Engine.worldState!.numBodies);
        Assert.Equal([true, true, false], w.Markers.Select(m => m.ActiveSelf));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(w.Display.IsAdded));
        var second = w.Drawn(1).eccentricity;
        w.Display.Display([Burn(Maneuver.Mtype.scalar, dV: 2f)]);
        // Marker 1 keeps what it showed.
        Assert.True(w.Markers[1].ActiveSelf);
        Assert.Equal(second, w.Drawn(1).eccentricity);
        w.Display.LockPosition();
        Assert.False(w.Engine.IsActive(w.Markers[0].GetComponent<NBody>()!));
        // Stop has to clear marker 1 too, although the last list held a single burn.
        w.Display.Stop();
        Assert.Equal(bodies, w.Engine.worldState!.numBodies);
        Assert.All(w.Markers, m => Assert.False(m.ActiveSelf));
        Assert.Equal([false, false, false], Enumerable.Range(0, 3).Select(w.Display.IsAdded));
    }

    /// <summary>
    /// The circle's speed gives mu = 50 * 20 = 1000. In the last row the speed is 8.071 and h =
    /// 161.42, so p = h * h / mu = 26.057 and, at periapsis, e = p / 20 - 1 = 0.303.
    /// </summary>
    [Theory]
    // Set to 5 along the motion: apoapsis 20 with h = 100, so p = 10 and e = 0.5, whatever the reference orbit.
    [InlineData(Maneuver.Mtype.setv, 0f, 5f, 0f, 10.0, 0.5)]
    // No change along the motion draws the ship's own circle.
    [InlineData(Maneuver.Mtype.scalar, 0f, 0f, 0f, 20.0, 0.0)]
    // Added along the motion: sqrt(50) + 1 at periapsis 20.
    [InlineData(Maneuver.Mtype.vector, 0f, 1f, 0f, 26.056854249492382, 0.30284271247461914)]
    public void EachMarkerDrawsTheOrbitAfterItsBurn(Maneuver.Mtype type, float x, float y, float z, double p, double ecc)
    {
        using var w = new World();
        w.Display.Display([Burn(type, new Vector3(x, y, z))]);
        var drawn = w.Drawn(0);
        Assert.Equal(p, drawn.GetSemiParam(), 1e-3);
        Assert.Equal(ecc, drawn.eccentricity, 1e-4);
        Assert.Equal(new Vector3(20f, 0f, 0f), w.Engine.GetPhysicsPosition(w.Markers[0].GetComponent<NBody>()!));
    }

    [Fact]
    public void MoreManeuversThanMarkersShowNothing()
    {
        using var w = new World();
        w.Host.ExpectErrors(1);
        // Four burns against three markers reject the whole list: the first three are not shown
        // either.
        w.Display.Display([.. Enumerable.Repeat(Burn(Maneuver.Mtype.scalar), 4)]);
        Assert.All(w.Markers, m => Assert.False(m.ActiveSelf));
        Assert.Contains(w.Host.Log.Recent, e => e.Message == "Not enough markers provided for 4 maneuvers");
    }
}
