using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Pulls every rigid body inside its trigger volume towards its own position, each rendered frame, with a force
/// of (P - p) × <see cref="gravitationalForce"/> × frame time (newtons for P and p in units). Nothing in the
/// game creates it; a test or designer scene may carry it. Main thread.
/// </summary>
public sealed class Gravity : Component
{
    /// <summary>Strength of the pull: newtons per unit of distance per second of frame time.</summary>
    public float gravitationalForce = 1f;

    /// <summary>Objects with a rigid body that entered the volume and have not left it, in order of entry.</summary>
    public List<SceneObject> sceneObjectsInRange = [];

    /// <summary>The last force given to each object in range, same order; re-created on every entry.</summary>
    public List<Vector3> forcesAppliedToObjs = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidBody is null) return;
        var obj = other.SceneObject;
        sceneObjectsInRange.Add(obj);
        forcesAppliedToObjs = new List<Vector3>(new Vector3[sceneObjectsInRange.Count]);
        obj.GetComponent<RocketPart>()?.setObjectOfGravitation(SceneObject);
    }

    protected override void OnTriggerExit(Collider other) => sceneObjectsInRange.Remove(other.SceneObject);

    protected override void Frame()
    {
        var centre = Transform.Position;
        float dt = Time.Delta;
        for (int i = sceneObjectsInRange.Count - 1; i >= 0; i--)
        {
            var obj = sceneObjectsInRange[i];
            if (!obj.IsDestroyed) continue;
            // A destroyed object leaves both lists, so that the indices of the others still match.
            sceneObjectsInRange.RemoveAt(i);
            if (i < forcesAppliedToObjs.Count) forcesAppliedToObjs.RemoveAt(i);
        }
        while (forcesAppliedToObjs.Count < sceneObjectsInRange.Count) forcesAppliedToObjs.Add(Vector3.Zero);
        for (int i = 0; i < sceneObjectsInRange.Count; i++)
        {
            var obj = sceneObjectsInRange[i];
            var force = (centre - obj.Transform.Position) * gravitationalForce * dt;
            forcesAppliedToObjs[i] = force;
            obj.GetComponentInParent<RigidBody>()?.AddForce(force);
        }
    }

    /// <summary>The force last given to <paramref name="gobjs"/>, or zero when it is not in range.</summary>
    public Vector3 getForceApplied(SceneObject gobjs)
    {
        int i = sceneObjectsInRange.IndexOf(gobjs);
        return i >= 0 && i < forcesAppliedToObjs.Count ? forcesAppliedToObjs[i] : Vector3.Zero;
    }
}
