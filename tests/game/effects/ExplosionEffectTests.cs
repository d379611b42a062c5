/*
 * Sets off explosions in a headless host and follows their effects frame by frame: scale, colour
 * and material values of puffs, particle positions, and the velocities given to nearby bodies.
 * Explosion and Body build the objects the tests share; a test then steps once, calls Explode
 * itself and steps on while it measures. The effects that live under the exploder must also be
 * gone at the end, which is checked through its empty list of children.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

/// <summary>The explosion effects: puffs, the particle fireball, the sphere and flat exploders, and the test aids.</summary>
public class ExplosionEffectTests
{
    /// <summary>
    /// Sets the fields while the component is being added, so the exploder begins already marked as
    /// exploded. Nothing is due to go off until a test calls Explode; the sphere and flat tests
    /// first move explosionTime to the current time.
    /// </summary>
    private static Exploder Explosion<T>(Vector3 at) where T : Exploder, new()
    {
        var o = new SceneObject("Explosion");
        o.Transform.Position = at;
        return o.AddComponent<T>(e => (e.exploded, e.explosionTime) = (true, 0f));
    }

    [Fact]
    public void A_puff_swells_rolls_its_colour_weights_and_fades_out_over_its_time_scale()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Puff");
        o.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (WorldMeshes.Sphere(8, 4), new Material(ShaderKind.Additive) { Color = new Color(1f, 1f, 1f, 0.5f) }));
        // A time scale of 2 gives the puff a life of two seconds, and switching off the random
        // loop offset keeps the measured values repeatable.
        var puff = o.AddComponent<PseudoVolumetricExplosion>(p => (p.timeScale, p.randomizeLoopOffset) = (2f, false));
        host.Step();
        var m = o.GetComponent<MeshRenderer>()!.Material!;
        Assert.InRange(o.Transform.LocalScale.X, 0.19f, 0.25f);
        var scales = new List<float>();
        for (int i = 0; i < 100; i++)
        {
            host.Step();
            var w = m.GetVector("_ChannelFactor");
            // The three channel weights change from frame to frame but must keep a sum of one.
            Assert.Equal(1f, w.X + w.Y + w.Z, 4);
            Assert.True(m.Color.R >= 0f && m.Color.G >= 0f && m.Color.B >= 0f);
            scales.Add(o.Transform.LocalScale.X);
            // Fully opaque (as its material) up to half its time, one second here.
            if (i == 50) Assert.Equal(0.5f, m.Color.A, 3);
        }
        // Swelling only (eased from 0.2 to 2 over two seconds), and fading after half-time.
        Assert.True(scales.Zip(scales.Skip(1)).All(p => p.Second >= p.First - 1e-5f));
        // About 1.7 seconds have passed here, so alpha has left its 0.5 but has not reached zero.
        Assert.InRange(m.Color.A, 0.05f, 0.45f);
        // Just before its end (two seconds): full size, all but faded, and the ranges at their ends.
        host.StepUntil(() => Time.Now - puff.startTime >= 1.97f, 300);
        Assert.InRange(o.Transform.LocalScale.X, 1.98f, 2f);
        Assert.InRange(m.Color.A, 0f, 0.05f);
        Assert.InRange(m.GetFloat("_ClipRange"), 0.5f, 0.51f);
        Assert.InRange(m.GetVector("_Range").Y, 0.98f, 1f);
        // Ten frames from 1.97 seconds run past the two-second life, after which the puff has
        // destroyed its own object.
        host.Step(10);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Puffs_appear_round_the_explosion_and_are_cleared_three_seconds_later()
    {
        using var host = HeadlessHost.With(GameScenes.Register);
        var e = Explosion<Exploder>(new Vector3(10f, 5f, 0f));
        PuffTemplate.AddTo(e.SceneObject, 12, 2f);
        host.Step();
        e.Explode();
        var seen = new HashSet<int>();
        for (int i = 0; i < 60 * 8; i++)
        {
            host.Step();
            foreach (var p in e.GetComponentsInChildren<PseudoVolumetricExplosion>())
            {
                // Instance ids count each puff once though it is met on many frames, and its
                // distance is checked only when first seen.
                if (!seen.Add(p.SceneObject.InstanceId)) continue;
                Assert.InRange(Vector3.Distance(p.Transform.Position, e.Transform.Position), 0f, 2.001f);
            }
        }
        Assert.Equal(12, seen.Count);
        Assert.Empty(e.Transform.Children);
    }

    [Fact]
    public void The_sphere_exploder_pushes_bodies_within_its_radius_away_and_leaves_the_rest()
    {
        using var host = new HeadlessHost();
        var near = Body(new Vector3(3f, 0f, 0f));
        var far = Body(new Vector3(0f, 0f, 30f));
        var e = Explosion<SphereExploder>(Vector3.Zero);
        e.power = 50f;
        host.Step();
        host.TapKey(Key.E);
        host.Step(5);
        // With exploded already true, the E key and five frames set nothing off, so the push
        // measured below comes from the Explode call alone.
        Assert.Equal(0, e.explosions);
        e.explosionTime = Time.Now;
        e.Explode();
        host.StepSeconds(0.6);
        Assert.True(near.Velocity.X > 0.1f, $"near {near.Velocity}");
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void The_flat_exploder_pushes_only_within_its_plane()
    {
        using var host = new HeadlessHost();
        var inPlane = Body(new Vector3(2f, 0f, 0f), 3f);
        // A box of side 3 centred at z = 6 spans 4.5 to 7.5 and so stays clear of the plane z = 0,
        // while the other box, from 0.5 to 3.5 in x, lies across it.
        var below = Body(new Vector3(0f, 0f, 6f), 3f);
        var e = Explosion<Exploder2D>(Vector3.Zero);
        (e.power, e.probeCount) = (20f, 400);
        host.Step();
        e.explosionTime = Time.Now;
        e.Explode();
        host.StepSeconds(0.6);
        Assert.True(inPlane.Velocity.X > 0f, $"in plane {inPlane.Velocity}");
        Assert.Equal(0f, inPlane.Velocity.Z, 3);
        Assert.Equal(Vector3.Zero, below.Velocity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_particle_fireball_stays_within_its_threshold_and_the_flat_one_in_its_plane(bool flat)
    {
        using var host = HeadlessHost.With(GameScenes.Register);
        var e = Explosion<Exploder>(new Vector3(0f, 20f, 0f));
        e.radius = 10f;
        // Held as the base type so that both variants go through the same loop; only the flat one
        // gets the extra check on Z.
        VolumetricComponent v = flat
            ? e.SceneObject.AddComponent<VolumetricComponent2D>(c => (c.maxParticles, c.centerEmission, c.startEmission) = (3000, 2000f, 300))
            : e.SceneObject.AddComponent<VolumetricComponent>(c => (c.maxParticles, c.centerEmission, c.startEmission) = (3000, 2000f, 300));
        host.Step();
        e.Explode();
        var ps = e.GetComponentInChildren<ParticleSystem>()!;
        var buffer = new Particle[3000];
        int most = 0;
        for (float t = 0f; t < v.duration; t += 1f / 60f)
        {
            host.Step();
            int n = ps.GetParticles(buffer);
            most = Math.Max(most, n);
            // The allowed radius grows linearly from 5% to all of the exploder's 10 units: 0.5 at
            // the start, 5 at half the duration.
            float grown = 10f * Math.Clamp(t / v.duration, 0.05f, 1f);
            for (int i = 0; i < n; i++)
            {
                // Lengths are measured from zero although the explosion stands at height 20, so
                // these positions are relative to the effect, not to the world.
                Assert.True(buffer[i].Position.Length() <= v.teleportationThreshold * grown * 1.0001f, $"particle at {buffer[i].Position.Length()} of {grown}");
                if (flat) Assert.Equal(0f, buffer[i].Position.Z);
            }
        }
        // More than the 300 particles of the start must be alive at once, which shows that the
        // centre emission adds to them.
        Assert.True(most > 300, $"at most {most} particles");
        host.StepSeconds(3.5);
        Assert.Empty(e.Transform.Children);
    }

    [Fact]
    public void The_body_test_logs_the_physics_velocity_when_N_goes_down()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Probe");
        o.AddComponent<NBody>();
        o.AddComponent<NBodyTest>();
        o.AddComponent<TestCompression>();
        host.Step();
        // Counting before the key press keeps lines logged earlier from passing for the one that N
        // must add.
        int before = host.Runtime.Log.Recent.Count(l => l.Message.Contains("Probe: vel_phys="));
        host.TapKey(Key.N);
        host.Step();
        Assert.Equal(before + 1, host.Runtime.Log.Recent.Count(l => l.Message.Contains("Probe: vel_phys=")));
    }

    /// <summary>
    /// Without gravity a body that nothing pushes keeps a velocity of exactly zero, which lets the
    /// tests compare untouched bodies without a tolerance.
    /// </summary>
    private static RigidBody Body(Vector3 at, float size = 1f)
    {
        var o = new SceneObject("Body");
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(size));
        return o.AddComponent<RigidBody>(r => r.UseGravity = false);
    }
}
