/*
 * Runs whole scenes in which a light body flies into a heavier one, and checks what the collision
 * leaves behind. Volume gives each body a child trigger sphere, and the collision component on
 * that child holds the type and precedence. Volumes must be in place before the scene starts; the
 * tests then step until the outcome shows, within a step limit, and compare it with energy or
 * momentum worked out by hand.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Bodies meeting through their trigger volumes: absorption and explosion into debris.</summary>
public class CollisionTests
{
    /// <summary>A child volume of <paramref name="diameter"/> with a kinematic rigid body and a collision component.</summary>
    private static NBodyCollision Volume(NBody body, float diameter, Action<NBodyCollision> configure)
    {
        var v = new SceneObject(body.Name + "-volume");
        v.Transform.SetParent(body.Transform, false);
        // The scale multiplies the collider's radius of 0.5, so a diameter of 10 gives a sphere
        // reaching 5 from the body's centre.
        v.Transform.LocalScale = new Vector3(diameter);
        v.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.5f;
            c.IsTrigger = true;
        });
        v.AddComponent<RigidBody>(r => r.IsKinematic = true);
        return v.AddComponent(configure);
    }

    [Fact]
    public void DebrisLeavesAtTheEscapeSpeedToTheExplosionSizeAndTurnsBackThere()
    {
        using var scene = new EngineScene();
        var planet = scene.Body("planet", 10, Vector3.Zero);
        planet.size = 5;
        var rock = scene.Body("rock", 0, new Vector3(12, 0, 0), new Vector3(-20, 0, 0));
        var template = new SceneObject("explosion");
        template.AddComponent<ParticleSystem>(ps =>
        {
            // One particle that outlives the test leaves a single path to follow, always in row 0
            // of the debris records.
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.MaxParticles = 1;
            ps.RateOverTime = 0;
            ps.Bursts = [new ParticleBurst(0, 1)];
            ps.StartLifetime = 1000;
            ps.Looping = false;
            ps.Duration = 1000;
        });
        template.AddComponent<ExplosionFromNBody>(e =>
        {
            // With no cone the particle leaves straight outwards, so its farthest distance is
            // where its radial speed reaches zero.
            e.coneWidth = 0;
            e.explosionSize = 20;
        });
        template.AddComponent<GravityParticles>();
        // The template stays inactive so that it does not burst itself; the wait below recognises
        // the working copy by its "(Clone)" name.
        template.SetActive(false);
        Volume(planet, 10, c => c.collisionPrecedence = 2);
        Volume(rock, 1, c =>
        {
            c.collisionType = NBodyCollision.CollisionType.EXPLODE;
            c.collisionPrecedence = 0;
            c.explosionTemplate = template;
        });
        // The planet's mass 10 times 100 gives the 1000 in the escape speed formula below.
        var ov = scene.Start(o => o.massScale = 100);
        Assert.True(scene.Host.StepUntil(() => SceneObject.FindFirst<ExplosionFromNBody>() is { SceneObject.Name: "explosion(Clone)" }, 200));
        Assert.False(ov.IsActive(rock));
        var blast = SceneObject.FindFirst<ExplosionFromNBody>()!;
        // √(2·1000·(1/5.25 − 1/20)) from the contact point 0.525 diameters out.
        Assert.InRange(blast.explosionVelocity, 16.75f, 16.77f);
        var debris = blast.GetComponent<GravityParticles>()!;
        double farthest = 0;
        // The climb from 5.25 to 20 takes about 2.95 time units, some 147 steps of 0.02, so 200
        // steps carry the particle past its turning point.
        for (int i = 0; i < 200; i++)
        {
            scene.Step();
            // Before a particle has been taken over the records hold no debris position to
            // measure.
            if (debris.lastParticleCount == 0) continue;
            farthest = Math.Max(farthest, new Vector3d(debris.r[0, 0], debris.r[0, 1], debris.r[0, 2]).magnitude);
        }
        Assert.InRange(farthest, 20 - 0.05, 20 + 0.05);
    }

    [Fact]
    public void AnAbsorbedBodyGivesItsMomentumOnceAndIsHidden()
    {
        using var scene = new EngineScene();
        var big = scene.Body("big", 3, Vector3.Zero);
        var small = scene.Body("small", 1, new Vector3(5, 0, 0), new Vector3(-4, 0, 0));
        // The body with the lower precedence is the one that disappears, here as in the explosion
        // test.
        Volume(big, 2, c => c.collisionPrecedence = 2);
        Volume(small, 2, c => c.collisionPrecedence = 1);
        var ov = scene.Start();
        scene.Step();
        Assert.True(scene.Host.StepUntil(() => !ov.IsActive(small), 100));
        // The extra steps give the volumes time to report the same meeting again; a second
        // absorption would raise the mass from 4 to 5.
        scene.Step(20);
        // Momentum 1 × −4 shared by mass 4, once.
        Assert.Equal(4, ov.GetMass(big), 5);
        Assert.InRange(ov.GetVelocity(big).X, -1.01f, -0.99f);
        Assert.False(small.SceneObject.ActiveSelf);
    }
}
