using System.Collections;
using Platform;

namespace Game;

/// <summary>
/// An exploder that pushes by area instead of by rays: at the end of every frame of its push it gives each
/// rigid body within <see cref="Exploder.radius"/> an explosion force of <see cref="Exploder.power"/>
/// (× 200 at start) that falls off with distance. It has no key. Game time; main thread.
/// </summary>
public class SphereExploder : Exploder
{
    protected override void init()
    {
        power *= 200f;
        if (randomizeExplosionTime > 0.01f) explosionTime += Rand.Range(0f, randomizeExplosionTime);
    }

    /// <summary>No key sets a sphere exploder off.</summary>
    protected override void Frame() { }

    public override IEnumerator explode()
    {
        BeginExplosion();
        while (Time.Now < explosionTime + explodeDuration)
        {
            yield return Wait.EndOfFrame();
            var centre = Transform.Position;
            foreach (var body in SceneObject.FindAll<RigidBody>())
            {
                if (body.IsKinematic) continue;
                if (System.Numerics.Vector3.Distance(body.Transform.Position, centre) <= radius) body.AddExplosionForce(power, centre, radius);
            }
        }
    }
}
