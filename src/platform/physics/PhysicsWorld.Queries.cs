/*
 * Answers ray queries against the engine's dynamic tree and turns engine hits into RaycastHit
 * values. Both public queries call Prepare first, then store their mask in rayMask, which Accepts
 * reads for each proxy. Raycast leaves the nearest-hit search to the tree, while RaycastAll
 * gathers candidates and tests each shape itself. The mask and candidate list are shared fields,
 * so two queries on one world must not overlap.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> rayCandidates = new();
    private int rayMask;
    private DynamicTree.RayCastFilterPre? rayPre;
    private DynamicTree.RayCastFilterPost? rayPost;

    /// <summary>
    /// The nearest collider on a layer of <paramref name="layerMask"/> that the ray meets within
    /// <paramref name="maxDistance"/>, at the colliders' present poses. Triggers and colliders without bodies
    /// count; a collider the ray starts inside is ignored.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers)
    {
        hit = default;
        Prepare();
        rayMask = layerMask;
        // The delegates are made once and reused; this works with a different mask per call
        // because Accepts reads rayMask when it runs.
        rayPre ??= proxy => Accepts(proxy);
        rayPost ??= result => result.Lambda > 0f;
        // An infinite or NaN distance becomes 1e30, so the tree gets a finite limit.
        float max = float.IsFinite(maxDistance) ? maxDistance : 1e30f;
        if (!world.DynamicTree.RayCast(ray.Origin.ToJ(), ray.Direction.ToJ(), max, rayPre, rayPost, out var proxy, out var normal, out var lambda))
        {
            return false;
        }
        if (proxy is not RigidBodyShape shape || InfoOf(shape) is not { } info) return false;
        hit = MakeHit(info, ray, lambda, normal);
        return true;
    }

    /// <summary>Every collider the ray meets within <paramref name="maxDistance"/>, nearest first, one hit per
    /// collider (a mesh's nearest triangle).</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers)
    {
        Prepare();
        rayMask = layerMask;
        rayCandidates.Clear();
        var o = ray.Origin.ToJ();
        var d = ray.Direction.ToJ();
        // The tree query takes no distance limit, so maxDistance is applied to each shape's exact
        // hit below.
        world.DynamicTree.Query(rayCandidates, o, d);
        var best = new Dictionary<Collider, RaycastHit>();
        foreach (var proxy in rayCandidates)
        {
            if (!Accepts(proxy) || proxy is not RigidBodyShape shape) continue;
            if (!shape.RayCast(o, d, out var normal, out float lambda) || lambda <= 0f || lambda > maxDistance) continue;
            var info = InfoOf(shape)!;
            // Triangles of one mesh share a collider: hits at 5 and then 3 leave 3, and a tie
            // keeps the first found.
            if (best.TryGetValue(info.Collider, out var old) && old.Distance <= lambda) continue;
            best[info.Collider] = MakeHit(info, ray, lambda, normal);
        }
        var hits = best.Values.ToArray();
        // Equal distances fall back to the collider's Id, so the order does not depend on how the
        // tree was walked.
        Array.Sort(hits, static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.state.Id.CompareTo(b.Collider.state.Id));
        return hits;
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape s || InfoOf(s) is not { } info) return false;
        var c = info.Collider;
        return (rayMask & (1 << c.SceneObject.Layer)) != 0 && c.IsActiveAndEnabled;
    }

    /// <summary>
    /// A normal too short to normalise is replaced by the reversed ray direction, which avoids
    /// dividing by zero.
    /// </summary>
    private static RaycastHit MakeHit(ShapeInfo info, Ray ray, float lambda, JVector normal)
    {
        var n = normal.ToV();
        float len = n.Length();
        return new RaycastHit
        {
            Collider = info.Collider,
            Distance = lambda,
            Point = ray.GetPoint(lambda),
            Normal = len > 1e-12f ? n / len : -ray.Direction,
            TriangleIndex = info.Triangle,
        };
    }
}
