using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

/// <summary>
/// Developer key G in the space scene: puts the followed body beside <see cref="planetDestination"/>, at rest,
/// <see cref="gapFromDestination"/> beyond the planet model's radius. Main thread.
/// </summary>
public sealed class SpaceLifeCycle : Component
{
    public CameraScript? camera;

    /// <summary>Offset from the destination beyond its model's scale, units.</summary>
    public Vector3 gapFromDestination;

    /// <summary>The planet root to jump to.</summary>
    public SceneObject? planetDestination;

    protected override void Start() => camera = SceneObject.Find("Dynamic Camera")?.GetComponent<CameraScript>();

    protected override void Frame()
    {
        if (!Input.GetKeyDown(Key.G) || camera?.target is null || planetDestination is null) return;
        var nbody = camera.target.SceneObject.GetComponent<NBody>();
        if (nbody is null) return;
        float s = planetDestination.Transform.ChildCount > 0 ? planetDestination.Transform.GetChild(0).LocalScale.X : 0f;
        var at = planetDestination.Transform.Position + new Vector3(s) + gapFromDestination;
        SceneObject.Find("Orbivant")?.GetComponent<Orbivant>()?.UpdatePositionAndVelocity(nbody, at, Vector3.Zero);
    }
}
