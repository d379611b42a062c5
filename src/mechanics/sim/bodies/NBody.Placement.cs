using System.Numerics;
using Platform;

namespace Mechanics;

public partial class NBody
{
    /// <summary>
    /// Fixes the initial physics position just before registration: the engine's position when already
    /// registered, else the orbit sequence or another initialiser, else a parent binary pair, else the scaled
    /// designer position (unit systems) or the scene position (<c>DIMENSIONLESS</c>). Main thread.
    /// </summary>
    public void InitPosition(Orbivant engine)
    {
        if (engineRef is not null)
        {
            initialPhysPosition = engine.GetPhysicsPosition(this);
            return;
        }
        INbodyInit? init = GetComponent<IOrbitSequenceSeam>() ?? GetComponent<INbodyInit>();
        if (init is not null)
        {
            init.InitNBody(engine.physToWorldFactor, engine.massScale);
            return;
        }
        var pair = Transform.Parent?.SceneObject.GetComponent<IBinaryPairSeam>();
        if (pair is not null)
        {
            pair.SetupBodies();
            return;
        }
        initialPhysPosition = engine.units != GravityScaler.Units.DIMENSIONLESS
            ? initialPos * engine.lengthScale
            : Transform.Position;
    }

    /// <summary>Scales the designer initial state to physics units; moves the object too outside <c>DIMENSIONLESS</c> units.</summary>
    public void ApplyScale(float lengthScale, float velocityScale)
    {
        initialPhysPosition = initialPos * lengthScale;
        var ov = Orbivant.Instance();
        if (ov is not null && ov.units != GravityScaler.Units.DIMENSIONLESS) Transform.Position = initialPhysPosition;
        vel_phys = vel * velocityScale;
    }

    /// <summary>
    /// Places the object at the engine's scene mapping of <paramref name="position"/> (world position) and records
    /// <paramref name="velocity"/> (physics units). With <see cref="rotateFrame"/> the object turns, in world space, by
    /// the shortest rotation from the previous velocity to this one. A body that has not moved (a fixed one) leaves its
    /// transform untouched, so that nothing under it (colliders, meshes) is marked as moved.
    /// </summary>
    public void OVUpdate(Vector3 position, Vector3 velocity, Orbivant engine)
    {
        var at = engine.MapToScene(position);
        if (Transform.Position != at) Transform.Position = at;
        vel_phys = velocity;
        if (rotateFrame && lastVelocity != Vector3.Zero && velocity != Vector3.Zero)
        {
            var turn = Rotations.FromTo(lastVelocity, velocity);
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        }
        lastVelocity = velocity;
    }

    /// <summary>Refreshes <see cref="vel_phys"/> from the engine.</summary>
    public void UpdateVelocity()
    {
        var ov = Orbivant.Instance();
        if (ov is not null) vel_phys = ov.GetVelocity(this);
    }

    /// <summary>True when the body is registered on rails and its on-rails record has an orbit component.</summary>
    public bool IsFixedOrbit()
    {
        if (engineRef is null)
        {
            MechLog.Error("NBody not active: " + Name);
            return false;
        }
        return engineRef.bodyType == Orbivant.BodyType.FIXED && engineRef.fixedBody?.fixedOrbit is not null;
    }

    /// <summary>Shows the starting point before the simulation runs (no scene mapping).</summary>
    public void EditorUpdate(Orbivant engine)
    {
        Transform.Position = initialPhysPosition * engine.physToWorldFactor;
    }
}
