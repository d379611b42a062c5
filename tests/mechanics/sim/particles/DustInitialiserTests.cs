/*
 * Releases bursts of dust about a heavy body and checks from each particle's position and velocity
 * that it is on the orbit its initialiser was asked for. Dust builds the particle system, lets the
 * caller add the initialiser and then adds GravityParticles. The scene must be stepped before At
 * and VelocityOf have anything to read from the particle arrays. The tests cover a thin circular
 * ring, a wide band beside a hyperbola, and a tilted elliptical ring about a moving star.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Dust initialisers place particles on the orbits they describe, about the centre's present state.</summary>
public class DustInitialiserTests
{
    private const int Count = 24;

    /// <summary>A burst of <see cref="Count"/> long-lived particles whose initialiser is set by <paramref name="decorate"/>.</summary>
    private static GravityParticles Dust(Action<SceneObject> decorate)
    {
        var o = new SceneObject("dust");
        o.AddComponent<ParticleSystem>(ps =>
        {
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.MaxParticles = Count;
            // With no steady rate and one burst that does not loop, all the particles are born
            // together, and a lifetime of 1000 outlasts each test.
            ps.RateOverTime = 0;
            ps.Bursts = [new ParticleBurst(0, Count)];
            ps.StartLifetime = 1000;
            ps.Looping = false;
            ps.Duration = 1000;
        });
        // The initialiser goes on first, so it is already on the object when GravityParticles is
        // added.
        decorate(o);
        return o.AddComponent<GravityParticles>();
    }

    private static Vector3d At(GravityParticles dust, int i) => new(dust.r[i, 0], dust.r[i, 1], dust.r[i, 2]);

    private static Vector3d VelocityOf(GravityParticles dust, int i) => new(dust.v[i, 0], dust.v[i, 1], dust.v[i, 2]);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADustOrbitAddedLateFormsItsRingAboutTheMovedCentreAndKeepsIt(bool freeBody)
    {
        using var scene = new EngineScene();
        var centre = new Vector3d(50, 0, 0);
        var star = scene.Body("star", 1000, centre.ToVector3(), default, o => o.AddComponent<FixedObject>());
        // A massless body adds no pull on the dust, so the ring must come out the same with or
        // without it.
        if (freeBody) scene.Body("far", 0, new Vector3(500, 0, 0));
        var ov = scene.Start();
        scene.Step();
        // FastForward takes a span, not a target time, so the time already elapsed is subtracted
        // to bring the clock to about 100 before the dust exists.
        ov.FastForward(100 - (float)scene.Time);
        var dust = Dust(o =>
        {
            o.AddComponent<OrbitUniversal>(u =>
            {
                u.p_inspector = 10;
                u.centerNbody = star;
            });
            o.AddComponent<DustOrbit>(d => d.ringWidthPercent = 0);
        });
        scene.Step(2);
        Assert.Equal(Count, dust.lastParticleCount);
        // ToArray fixes the starting offsets now. A lazy query would read the arrays again later
        // and compare each particle with its current place.
        var start = Enumerable.Range(0, Count).Select(i => At(dust, i) - centre).ToArray();
        double t0 = scene.Time;
        // The loop can overshoot by up to one frame of 0.02. At speed 10 that is 0.2 of travel,
        // within the 0.3 allowed below.
        while (scene.Time < t0 + 3.14)
        {
            scene.Step();
            for (int i = 0; i < Count; i++) Assert.InRange((At(dust, i) - centre).magnitude, 9.99, 10.01);
        }
        // Half a turn (period 2π at radius 10 about mass 1000): each particle stands opposite its start.
        for (int i = 0; i < Count; i++) Assert.InRange((At(dust, i) - centre + start[i]).magnitude, 0, 0.3);
        Assert.True(start.Select(s => Math.Atan2(s.y, s.x)).Distinct().Count() > Count / 2, "the particles should be spread round the ring");
    }

    [Fact]
    public void ADustOrbitBandSpansItsWidthAndAHyperbolaKeepsToTheNearSide()
    {
        using var scene = new EngineScene();
        var star = scene.Body("star", 1000, Vector3.Zero, default, o => o.AddComponent<FixedObject>());
        var ov = scene.Start();
        scene.Step();
        var band = Dust(o =>
        {
            o.AddComponent<OrbitUniversal>(u => (u.p_inspector, u.centerNbody) = (10, star));
            // This width is in percent, so 20 spreads p from 9 to 11. DustRing in the next test
            // takes 0.2 for the same band.
            o.AddComponent<DustOrbit>(d => d.ringWidthPercent = 20);
        });
        var hyper = Dust(o =>
        {
            // With p 10 and eccentricity 1.5 the closest approach is 10 / 2.5 = 4.
            o.AddComponent<OrbitUniversal>(u => (u.p_inspector, u.eccentricity, u.centerNbody) = (10, 1.5, star));
            o.AddComponent<DustOrbit>();
        });
        scene.Step(2);
        for (int i = 0; i < Count; i++)
        {
            // Circles of p within ±10 %, each at its own circular speed.
            var r = At(band, i);
            Assert.InRange(r.magnitude, 9.0 - 1e-4, 11.0 + 1e-4);
            // The expected speed falls from about 10.5 at radius 9 to 9.5 at radius 11, so one
            // shared speed for the whole band would fail.
            Assert.InRange(VelocityOf(band, i).magnitude, Math.Sqrt(1000 / r.magnitude) - 0.05, Math.Sqrt(1000 / r.magnitude) + 0.05);
            // True anomaly within ±89° of periapsis (+x): the hyperbola's near side only.
            var h = At(hyper, i);
            Assert.InRange(Math.Abs(Math.Atan2(h.y, h.x)), 0, 89.1 * Math.PI / 180);
        }
        Assert.Equal(Count, hyper.lastParticleCount);
        _ = ov;
    }

    [Fact]
    public void ADustRingStartsEachParticleOnAnEllipseOfTheBandAboutTheCentre()
    {
        using var scene = new EngineScene();
        // The star is off the origin and moving, so the orbits come out right only if the dust
        // takes on both its position and its velocity.
        var star = scene.Body("star", 1000, new Vector3(0, 5, 0), new Vector3(1, 0, 0));
        var ov = scene.Start();
        scene.Step();
        var ring = star.Transform.SceneObject;
        const float ecc = 0.5f;
        var dust = Dust(o =>
        {
            // DustRing is given no centre body here; the dust object is made a child of the star
            // instead.
            o.Transform.SetParent(ring.Transform, false);
            o.AddComponent<DustRing>(d => (d.a, d.ecc, d.inclination, d.ringWidthPercent) = (10, ecc, 30, 0.2f));
        });
        scene.Step(2);
        var centre = ov.GetPositionDoubleV3(star);
        var centreVel = new Vector3d(star.vel_phys);
        // The normal of an orbit in the xy plane, tilted by the inclination about the x axis.
        var normal = new Vector3d(Rotations.AngleAxis(30, OVConst.xunit).Rotate(OVConst.zunit));
        for (int i = 0; i < Count; i++)
        {
            // The orbit elements follow from the state relative to the star. At distance 10 with
            // speed 10, for example, a is 1 / (0.2 - 0.1) = 10.
            var r = At(dust, i) - centre;
            var v = VelocityOf(dust, i) - centreVel;
            // Semi-major axis from the orbit energy, eccentricity from the Laplace vector, plane from h.
            double a = 1 / (2 / r.magnitude - v.sqrMagnitude / 1000);
            var e = Vector3d.Cross(v, Vector3d.Cross(r, v)) / 1000 - r.normalized;
            Assert.InRange(a, 9.0 - 0.01, 11.0 + 0.01);
            Assert.InRange(e.magnitude, ecc - 0.01, ecc + 0.01);
            Assert.InRange(Vector3d.Angle(Vector3d.Cross(r, v), normal), 0, 0.1);
        }
    }
}
