using System.Numerics;
using Platform;

namespace Game;

/// <summary>The ground follows the rocket sideways once it is more than <see cref="distanceToFollow"/> away.</summary>
public sealed class GroundInEarth : Component
{
    public SceneObject? spaceRocket;

    /// <summary>Distance beyond which the ground moves under the rocket, units.</summary>
    public float distanceToFollow = 10f;

    protected override void Start()
    {
        distanceToFollow = 10f;
        spaceRocket = SceneObject.FindWithTag(Tags.SpaceRocket);
    }

    protected override void Frame()
    {
        if (spaceRocket is null || spaceRocket.IsDestroyed) return;
        var r = spaceRocket.Transform.Position;
        var p = Transform.Position;
        if (Vector3.Distance(new Vector3(r.X, p.Y, r.Z), p) > distanceToFollow) Transform.Position = new Vector3(r.X, p.Y, 0f);
    }

    protected override void OnTriggerEnter(Collider other) => Runtime.Log.Info("Hit Ground");
}
