/*
 * Evolves thirteen copies of one gravity state, the first on the test thread and twelve spread
 * over four workers, and demands identical ship states from them. The ship burns and meets drag at
 * once, so both force components are exercised. The live world is frozen before the copies are
 * taken, and text snapshots of the components from before and after show whether evolving a copy
 * wrote back into them.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>State copies of a burning ship in the air, evolved on worker threads, share no scratch and write nothing.</summary>
public class WorkerCopyTests
{
    [Fact]
    public void CopiesOnWorkersMatchASerialCopyAndLeaveTheComponentsAsTheyWere()
    {
        using var scene = new EngineScene();
        var earth = scene.Body("earth", 0, Vector3.Zero);
        var ship = scene.Body("ship", 0, default, default, o =>
        {
            // The combined acceleration first: a body's first extra acceleration is the one asked.
            o.AddComponent<EarthRocket>();
            o.AddComponent<MultiStageEngine>(e =>
            {
                e.numStages = 1;
                e.payloadMass = 500;
                e.massFuel = [2000];
                e.massStageEmpty = [500];
                e.burnRate = [0.2];
                e.thrust = [4000];
                e.thrustAxis = -Vector3.UnitY;
                e.engineOn = true;
            });
            o.AddComponent<EarthAtmosphere>(a => (a.crossSectionalArea, a.coeefDrag, a.earth) = (4, 2, earth));
        });
        ship.initialPos = new Vector3(6371 + 60, 0, 0);
        ship.vel = new Vector3(0, 3000, 0);
        var rocket = ship.GetComponent<EarthRocket>()!;
        (rocket.engine, rocket.atmosphere) = (ship.GetComponent<MultiStageEngine>(), ship.GetComponent<EarthAtmosphere>());
        var ov = scene.Start(o => o.units = GravityScaler.Units.ORBITAL);
        scene.Step(10);
        // Stopping the live world first makes any later difference between the snapshots the work
        // of the copies.
        ov.SetEvolve(false);

        var engine = rocket.engine!;
        var air = rocket.atmosphere!;
        // The snapshot should hold a real drag value; a write of zero over zero would go
        // unnoticed.
        Assert.True(air.accel_last > 0, "the live steps should have met the air");
        var fields = Snapshot();
        // ToArray takes all copies now, from the same instant, before any of them evolves.
        var copies = Enumerable.Range(0, 13).Select(_ => ov.GetGravityStateCopy()!).ToArray();

        static void Run(GravityState gs, Orbivant ov)
        {
            for (int k = 0; k < 200; k++) gs.Evolve(ov, 0.005);
        }
        Run(copies[0], ov);
        // Batches of three copies go to each of four threads. ToArray matters here too: a lazy
        // query would create new threads for the Join loop, and joining a thread that was not
        // started throws.
        var workers = new[] { copies[1..4], copies[4..7], copies[7..10], copies[10..] }
            .Select(batch => new Thread(() => { foreach (var gs in batch) Run(gs, ov); }))
            .ToArray();
        foreach (var w in workers) w.Start();
        foreach (var w in workers) w.Join();

        var reference = copies[0].nbodyStates[ship.engineRef!.index];
        Assert.True(reference.v_y > ov.GetVelocityDoubleV3(ship).y, "the copies should have burned");
        // The comparison is exact, without tolerance: the same steps from the same start must give
        // equal states, so interference between threads would show.
        foreach (var gs in copies[1..]) Assert.Equal(reference, gs.nbodyStates[ship.engineRef.index]);
        Assert.Equal(fields, Snapshot());

        // Turning the values into text freezes them. Holding on to the a_last array itself would
        // compare it with its own later contents.
        string Snapshot() => string.Join(" ", engine.fuelLevel[0], engine.lastTime, air.inertialMassKg, air.accel_last, air.impact,
            string.Join(",", rocket.a_last), ov.GetVelocityDoubleV3(ship));
    }
}
