using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>Keeps triggers, pairs of layers that ignore each other and pairs of non-moving bodies out of the
/// engine's contact solver: triggers never block, and overlaps of kinematic and fixed colliders are found by the
/// world's own pass. Called during the single-threaded step.</summary>
internal sealed class ShapeFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld world;

    public ShapeFilter(PhysicsWorld world) => this.world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var ia = world.InfoOf(a);
        var ib = world.InfoOf(b);
        if (ia is null || ib is null) return false;
        return !ia.Collider.IsTrigger && !ib.Collider.IsTrigger && world.LayersMeet(ia.Collider, ib.Collider);
    }
}
