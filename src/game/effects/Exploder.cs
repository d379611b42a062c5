using System.Collections;
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// An explosion effect object: when set off ("explode", at <see cref="explosionTime"/>, on demand or by the
/// key E) it tells every enabled <see cref="ExploderComponent"/> on its object, pushes the rigid bodies
/// around it for <see cref="explodeDuration"/> with <see cref="probeCount"/> rays per physics step, and
/// 3 s later destroys the copies the effects made below it. Game time; main thread.
/// </summary>
public class Exploder : Component
{
    /// <summary>Seconds after which the clearing task removes the effects' copies.</summary>
    public const float ClearAfter = 3f;

    /// <summary>Game time at which the explosion sets itself off, seconds.</summary>
    public float explosionTime;

    /// <summary>Up to this many seconds are added to <see cref="explosionTime"/> at random.</summary>
    public float randomizeExplosionTime;

    /// <summary>Reach of the push rays, units.</summary>
    public float radius = 15f;

    /// <summary>Push strength; multiplied at start (by 500,000 here).</summary>
    public float power = 1f;

    /// <summary>Rays per physics step of the push.</summary>
    public int probeCount = 150;

    /// <summary>Seconds the push lasts after <see cref="explosionTime"/>.</summary>
    public float explodeDuration = 0.5f;

    /// <summary>Set once the explosion went off by itself; an explosion object in a scene starts with it set.</summary>
    public bool exploded;

    /// <summary>Whether the object's collider was a trigger before the push made it one.</summary>
    public bool wasTrigger;

    /// <summary>Times this object went off.</summary>
    public int explosions;

    protected override void Start() => init();

    protected virtual void init()
    {
        power *= 500_000f;
        if (randomizeExplosionTime > 0.01f) explosionTime += Rand.Range(0f, randomizeExplosionTime);
    }

    protected override void FixedStep()
    {
        if (!exploded && Time.Now > explosionTime)
        {
            exploded = true;
            StartTask(explode());
        }
    }

    protected override void Frame()
    {
        // The key is a developer's trigger of the effect.
        if (Input.GetKeyDown(Key.E)) StartTask(explode());
    }

    /// <summary>Sets the explosion off now.</summary>
    public void Explode() => StartTask(explode());

    public virtual IEnumerator explode()
    {
        BeginExplosion();
        while (Time.Now < explosionTime + explodeDuration)
        {
            disableCollider();
            for (int i = 0; i < probeCount; i++) shootFromCurrentPosition();
            enableCollider();
            yield return Wait.FixedStep();
        }
    }

    /// <summary>What every kind of explosion does first: counts it, schedules the clearing and starts the effects.</summary>
    protected void BeginExplosion()
    {
        explosions++;
        StartTask(clearEffects());
        foreach (var effect in GetComponents<ExploderComponent>())
        {
            if (effect.Enabled) effect.onExplosionStarted(this);
        }
    }

    private IEnumerator clearEffects()
    {
        yield return Wait.Seconds(ClearAfter);
        foreach (var child in Transform.Children.ToArray()) SceneObject.Destroy(child.SceneObject);
    }

    /// <summary>One ray in a random direction; a rigid body hit is pushed, anything else bounces the ray on.</summary>
    protected virtual void shootFromCurrentPosition() => ShootRay(Transform.Position, Rand.OnUnitSphere);

    /// <summary>
    /// Follows one push ray from <paramref name="origin"/> along the unit <paramref name="dir"/> for at most
    /// <see cref="radius"/> units and four bounces: the first rigid body hit takes this ray's share of the push
    /// at the hit point; any other collider sends the ray on in <see cref="BounceDirection"/> from just off it.
    /// </summary>
    protected void ShootRay(Vector3 origin, Vector3 dir)
    {
        float left = radius;
        for (int bounce = 0; bounce < 4 && left > 0f; bounce++)
        {
            if (!Physics.Raycast(origin, dir, out var hit, left)) return;
            if (hit.RigidBody is { } body)
            {
                body.AddForceAtPosition(power * Time.Delta * dir / probeCount, hit.Point);
                return;
            }
            left -= hit.Distance;
            var turn = BounceDirection(hit.Normal);
            origin = hit.Point + hit.Normal * 0.01f;
            dir = turn;
        }
    }

    /// <summary>The unit direction a ray leaves a collider with surface <paramref name="normal"/> in: random, away from the surface.</summary>
    protected virtual Vector3 BounceDirection(Vector3 normal)
    {
        var turn = Rand.OnUnitSphere;
        return Vector3.Dot(turn, normal) < 0f ? -turn : turn;
    }

    protected virtual void disableCollider()
    {
        var c = GetComponent<Collider>();
        if (c is null) return;
        wasTrigger = c.IsTrigger;
        c.IsTrigger = true;
    }

    protected virtual void enableCollider()
    {
        var c = GetComponent<Collider>();
        if (c is not null) c.IsTrigger = wasTrigger;
    }
}
