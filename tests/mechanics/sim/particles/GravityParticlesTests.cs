/*
 * Follows particles about a mass of 1000 and compares them with known motion: at radius 10 the
 * circular speed is 10 and the angular speed 1, so an angle in radians equals the time elapsed.
 * Cloud makes particles with one common velocity, while the nested LaunchInit and RingInit write
 * starting states straight into the particle arrays. The tests cover a particle added long after
 * the start, absorption by a body, and a stream in which particles are born and die all the time.
 * Each steps the scene until the particle clock has reached the time it wants to check.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Particles move under the bodies' gravity on the particle clock, keep their identity and are absorbed.</summary>
public class GravityParticlesTests
{
    private static GravityParticles Cloud(Vector3 at, Vector3 velocity, int count, float radius = 0)
    {
        var o = new SceneObject("dust");
        // DustBall gets only a velocity and a radius, so the place of the cloud comes from this
        // transform. With radius 0 the particles start right there.
        o.Transform.Position = at;
        o.AddComponent<ParticleSystem>(ps =>
        {
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.MaxParticles = count;
            ps.RateOverTime = 0;
            ps.Bursts = [new ParticleBurst(0, count)];
            ps.StartLifetime = 1000;
            ps.Looping = false;
            ps.Duration = 1000;
        });
        o.AddComponent<DustBall>(d =>
        {
            d.velocity = velocity;
            d.radius = radius;
        });
        return o.AddComponent<GravityParticles>();
    }

    private static NBody FixedMass(EngineScene scene, float mass, float size = 0.1f) =>
        scene.Body("star", mass, Vector3.Zero, default, o => o.AddComponent<RingOrbit>());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AParticleRegisteredLateCirclesAnOnRailsMassAtTheRightPace(bool freeBody)
    {
        using var scene = new EngineScene();
        FixedMass(scene, 1000);
        if (freeBody) scene.Body("far", 0, new Vector3(500, 0, 0));
        var ov = scene.Start();
        scene.Step();
        // Brings the clock to about 50 before the cloud exists, so the particle must start from
        // the present time and not from zero.
        ov.FastForward(50 - (float)scene.Time);
        var dust = Cloud(new Vector3(10, 0, 0), new Vector3(0, 10, 0), 1);
        scene.Step(2);
        Assert.Single(ov.worldState!.gravityParticles);
        double start = scene.Time;
        // Copies the numbers out of the array, which later steps overwrite.
        var p0 = new Vector3d(dust.r[0, 0], dust.r[0, 1], dust.r[0, 2]);
        while (scene.Time < start + Math.PI) scene.Step();
        var p = new Vector3d(dust.r[0, 0], dust.r[0, 1], dust.r[0, 2]);
        // After half a turn the particle is opposite its start, so the two positions add up to
        // nearly zero. One frame of overshoot moves it by 0.2, within the tolerance.
        Assert.InRange((p + p0).magnitude, 0, 0.3);
        Assert.InRange(p.magnitude, 9.9, 10.1);
    }

    [Fact]
    public void AbsorbedParticlesDisappearAndTheOthersKeepTheirOrbits()
    {
        using var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero).size = 2;
        var ov = scene.Start();
        scene.Step();
        var ps = new List<GravityParticles>();
        // Interleaved: even particles at rest (they fall in within 1.11), odd ones on circular orbits.
        var o = new SceneObject("dust");
        o.AddComponent<ParticleSystem>(p =>
        {
            p.SimulationSpace = ParticleSimulationSpace.World;
            // RingInit divides the circle by 200, so this count spreads the particles over exactly
            // one turn.
            p.MaxParticles = 200;
            p.RateOverTime = 0;
            p.Bursts = [new ParticleBurst(0, 200)];
            p.StartLifetime = 1000;
            p.Looping = false;
            p.Duration = 1000;
        });
        o.AddComponent<RingInit>();
        var dust = o.AddComponent<GravityParticles>();
        while (dust.lastParticleCount == 0) scene.Step();
        // Falling from rest at 10 onto mass 1000, a particle reaches the size 2 after 1.066 and the centre
        // after the free-fall time 1.11.
        double born = scene.Time;
        while (scene.Time < born + 1.0) scene.Step();
        // At 1.0 the falling particles are still outside the star, so none may have been absorbed
        // yet.
        Assert.Equal(0, dust.inactiveCount);
        while (scene.Time < born + 1.11) scene.Step();
        // These are the 100 even particles; a higher count would mean that circling ones were lost
        // too.
        Assert.Equal(100, dust.inactiveCount);
        while (scene.Time < 5) scene.Step();
        var system = o.GetComponent<ParticleSystem>()!;
        Assert.Equal(100, system.ParticleCount);
        // The survivors must still be at radius 10, which shows that removing their neighbours did
        // not mix up their states.
        foreach (var p in system.Particles) Assert.InRange(p.Position.Length(), 9.99, 10.01);
        Assert.Equal(100, dust.inactiveCount);
    }

    [Fact]
    public void InAContinuousStreamEachParticleKeepsItsOwnStateAsOthersDie()
    {
        using var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var ov = scene.Start();
        scene.Step();
        var o = new SceneObject("stream");
        var system = o.AddComponent<ParticleSystem>(p =>
        {
            p.SimulationSpace = ParticleSimulationSpace.World;
            // About 10 × 3 = 30 particles are alive at once, so this limit never holds back the
            // stream.
            p.MaxParticles = 100;
            p.RateOverTime = 10;
            p.Bursts = [];
            p.StartLifetime = 3;
            p.Looping = true;
            p.Duration = 1000;
        });
        o.AddComponent<LaunchInit>();
        o.AddComponent<GravityParticles>();
        // Each particle leaves (10, 0, 0) on the circle of radius 10 (angular speed 1); the oldest die as the
        // stream goes on, so the live list is compacted again and again.
        double t0 = scene.Time;
        int checkedParticles = 0;
        // Eight units outlast the lifetime of 3, so for about five of them particles die while
        // others are born.
        while (scene.Time < t0 + 8)
        {
            scene.Step();
            foreach (var p in system.Particles)
            {
                // The time since birth is also the expected angle, since the angular speed is 1.
                // At age 1.57 the particle should be near (0, 10, 0).
                double age = p.StartLifetime - p.RemainingLifetime;
                if (age < 0.1) continue;
                var expected = new Vector3((float)(10 * Math.Cos(age)), (float)(10 * Math.Sin(age)), 0);
                // Particles are born 0.1 apart and so follow each other at a distance of about 1.
                // One that took over its neighbour's state would miss this tolerance.
                Assert.InRange((p.Position - expected).Length(), 0, 0.5);
                checkedParticles++;
            }
        }
        Assert.InRange(system.ParticleCount, 25, 35);
        // Without this count the test would pass even if the loop above had found no particles to
        // check.
        Assert.True(checkedParticles > 1000, "the stream should have been checked throughout");
        _ = ov;
    }

    /// <summary>Starts every particle at (10, 0, 0) with the circular velocity (0, 10, 0) about mass 1000.</summary>
    private sealed class LaunchInit : Component, IGravityParticlesInit
    {
        public void InitNewParticles(int fromParticle, int toParticle, ref double[,] r, ref double[,] v)
        {
            // Writes only the rows from fromParticle up to but not including toParticle; the other
            // rows may hold particles already in flight.
            for (int i = fromParticle; i < toParticle; i++)
            {
                (r[i, 0], r[i, 1], r[i, 2]) = (10, 0, 0);
                (v[i, 0], v[i, 1], v[i, 2]) = (0, 10, 0);
            }
        }
    }

    /// <summary>Puts particle i on the circle of radius 10 about the origin, at rest for even i, circular for odd i.</summary>
    private sealed class RingInit : Component, IGravityParticlesInit
    {
        public void InitNewParticles(int fromParticle, int toParticle, ref double[,] r, ref double[,] v)
        {
            for (int i = fromParticle; i < toParticle; i++)
            {
                // Particle 50 gets a quarter turn and starts at (0, 10, 0), at rest because 50 is
                // even.
                double phase = i * 2 * Math.PI / 200;
                (r[i, 0], r[i, 1], r[i, 2]) = (10 * Math.Cos(phase), 10 * Math.Sin(phase), 0);
                // The speed √(1000 / 10) = 10 keeps an odd particle on its circle; the velocity
                // below is at right angles to its radius.
                double speed = i % 2 == 1 ? 10 : 0;
                (v[i, 0], v[i, 1], v[i, 2]) = (-speed * Math.Sin(phase), speed * Math.Cos(phase), 0);
            }
        }
    }
}
