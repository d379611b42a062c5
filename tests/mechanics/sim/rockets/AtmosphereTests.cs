/*
 * Checks drag and ground impact for a ship near a massless earth in orbital units, with lengths in
 * km and speeds in km/h. Ship builds and starts the scene; the drag tests keep evolution off, so
 * the ship stays at the altitude under test while DragNow evaluates the drag once. The impact test
 * lets the world evolve instead and reads the state the collision left behind.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Drag from the density table in the orbital unit system, and the ground impact.</summary>
public class AtmosphereTests
{
    private static (EngineScene scene, NBody ship, EarthAtmosphere air) Ship(float altitudeKm, Vector3 velocityKmh, bool evolve)
    {
        var scene = new EngineScene();
        var earth = scene.Body("earth", 0, Vector3.Zero);
        EarthAtmosphere? air = null;
        var ship = scene.Body("ship", 0, default, default, o =>
        {
            o.AddComponent<EarthImpact>();
            air = o.AddComponent<EarthAtmosphere>(a =>
            {
                a.crossSectionalArea = 2;
                a.coeefDrag = 2;
                a.inertialMassKg = 1000;
            });
        });
        // Altitude counts from a radius of 6371 km, so 100 km puts the ship at x = 6471. Position,
        // speed and the earth link are filled in before the scene starts.
        ship.initialPos = new Vector3(6371 + altitudeKm, 0, 0);
        ship.vel = velocityKmh;
        air!.earth = earth;
        air.impactTrigger = ship.GetComponent<EarthImpact>();
        scene.Start(o =>
        {
            o.units = GravityScaler.Units.ORBITAL;
            o.evolveAtStart = evolve;
        });
        scene.Step();
        return (scene, ship, air);
    }

    /// <summary>One drag evaluation in the live state, as an integrator step asks it.</summary>
    private static double DragNow(EngineScene scene, EarthAtmosphere air)
    {
        // The mass goes in as 0 and the returned vector is dropped. The result is read back
        // through GetAccelSI, which must therefore follow the acceleration call.
        double massKg = 0;
        air.acceleration(scene.Time, scene.Engine.worldState!, ref massKg);
        return air.GetAccelSI();
    }

    [Theory]
    [InlineData(100f, 0)] // at a table entry
    [InlineData(995f, 99)] // between the 990 and 1000 km entries
    public void DragFollowsTheDensityTable(float altitude, int entry)
    {
        var (scene, _, air) = Ship(altitude, new Vector3(0, 36000, 0), false);
        using var _ = scene;
        double drag = DragNow(scene, air);
        var table = EarthAtmosphere.DensityTable();
        // Entries lie 10 km apart: 100 km is entry 10 itself, while 995 km is halfway between
        // entries 99 and 100, where linear interpolation gives their mean.
        double rho = altitude == 100f ? table[10] : (table[entry] + table[entry + 1]) / 2;
        // 10 km/s: a = v² ρ Cd A / (2 m).
        double expected = 1e8 * rho * 2 * 2 / (2 * 1000);
        Assert.InRange(drag / expected, 0.999, 1.001);
    }

    [Fact]
    public void NoDragAtAThousandKilometres()
    {
        var (scene, _, air) = Ship(1000.5f, new Vector3(0, 36000, 0), false);
        using var _ = scene;
        Assert.Equal(0, DragNow(scene, air));
    }

    [Fact]
    public void AShipBelowTheSurfaceStopsOnce()
    {
        var (scene, ship, air) = Ship(0.2f, new Vector3(-3600, 0, 0), true);
        using var _ = scene;
        scene.Step(20);
        Assert.True(air.impact);
        Assert.False(scene.Engine.IsActive(ship));
        Assert.True(ship.GetComponent<EarthImpact>()!.handledImpact);
        // Single fails on a second impact message, so the 20 steps also show that the impact is
        // not reported again.
        Assert.Single(scene.Host.Log.Recent, e => e.Message.StartsWith("Impact of ship"));
    }
}
