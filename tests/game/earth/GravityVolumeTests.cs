/*
 * Sets two bodies inside a trigger box that carries Gravity, compares the force reported for each
 * with one worked out by hand, then destroys one body to see it leave the lists. Stepping the host
 * drives all of it: the bodies are listed, pulled and dropped only as frames pass.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class GravityVolumeTests
{
    [Fact]
    public void Bodies_in_the_volume_are_pulled_towards_its_centre_and_leave_its_lists_when_destroyed()
    {
        using var host = new HeadlessHost();
        var well = new SceneObject("Well");
        well.Transform.Position = new Vector3(1f, 2f, 3f);
        // The box reaches 20 from the well along each axis; A lies 10 away in x and B 6 below, so
        // both are inside.
        well.AddComponent<BoxCollider>(c => (c.Size, c.IsTrigger) = (new Vector3(40f), true));
        var gravity = well.AddComponent<Gravity>(g => g.gravitationalForce = 2f);
        SceneObject Body(string name, Vector3 at)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            o.AddComponent<BoxCollider>();
            // With ordinary gravity off, the later movement of A can be put down to the well.
            o.AddComponent<RigidBody>(b => b.UseGravity = false);
            return o;
        }
        var a = Body("A", new Vector3(11f, 2f, 3f));
        var b = Body("B", new Vector3(1f, -4f, 3f));
        Assert.True(host.StepUntil(() => gravity.sceneObjectsInRange.Count == 2, 60));
        host.Step();
        float dt = Time.Delta;
        // (P - p) × strength × frame time: towards the well, not P less the product.
        var fa = gravity.getForceApplied(a);
        var fb = gravity.getForceApplied(b);
        // No step may come between reading the forces and this, since the bodies move. For A still
        // at x = 11 the result is (1 - 11) × 2 × dt = -20 × dt along x.
        var expectA = (well.Transform.Position - a.Transform.Position) * 2f * dt;
        var expectB = (well.Transform.Position - b.Transform.Position) * 2f * dt;
        Assert.True(Vector3.Distance(expectA, fa) < 1e-5f, $"{fa} != {expectA}");
        Assert.True(Vector3.Distance(expectB, fb) < 1e-5f, $"{fb} != {expectB}");
        Assert.True(fa.X < 0f && fb.Y > 0f);
        host.Step(30);
        Assert.True(a.Transform.Position.X < 11f, "A was not pulled in");
        SceneObject.Destroy(a);
        host.Step(2);
        Assert.Equal([b], gravity.sceneObjectsInRange);
        Assert.Single(gravity.forcesAppliedToObjs);
        Assert.Equal(Vector3.Zero, gravity.getForceApplied(a));
    }
}
