using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class DockingGroup
{
    /// <summary>
    /// Enters docking mode: a massless carrier body at the ships' centre of mass (weighted by their rigid-body
    /// masses) with its velocity, the ships out of the integration as its children, each rigid body moving at the
    /// ship's velocity relative to the carrier. Returns false, having changed nothing, when a ship has no rigid body;
    /// that is reported once.
    /// </summary>
    public bool Activate()
    {
        if (Orbivant.Instance() is not { } ov) return false;
        if (nbodies.Length < 2)
        {
            ReportFailure("Need two or more nbodies");
            return false;
        }
        double mass = 0;
        Vector3d mp = Vector3d.zero, mv = Vector3d.zero;
        for (int i = 0; i < nbodies.Length; i++)
        {
            var r = nbodies[i].GetComponentInChildren<RigidBody>();
            if (r is null)
            {
                ReportFailure("Abort - No rigidbody detected on " + nbodies[i].Name);
                return false;
            }
            rigidBodies[i] = r;
            float m = r.Mass;
            mass += m;
            mp += m * ov.GetPositionDoubleV3(nbodies[i]);
            mv += m * ov.GetVelocityDoubleV3(nbodies[i]);
        }
        var p = mp / mass;
        var v = mv / mass;
        Log("CM p={0} v={1} mass={2}", p.ToVector3(), v.ToVector3(), mass);

        cmObject = new SceneObject(CarrierName);
        cmObject.Transform.Position = p.ToVector3() * ov.physToWorldFactor;
        cmNbody = cmObject.AddComponent<NBody>(n => (n.initialPos, n.automaticParticleCapture) = (p.ToVector3() * ov.physToWorldFactor, false));
        ov.AddBody(cmObject);
        ov.SetVelocity(cmNbody, v.ToVector3());
        Log("set pos={0} actual={1}", p.ToVector3(), ov.GetPhysicsPosition(cmNbody));

        for (int i = 0; i < nbodies.Length; i++)
        {
            var ship = nbodies[i];
            priorParents[i] = ship.Transform.Parent;
            var pos = ov.GetPositionDoubleV3(ship);
            var vel = ov.GetVelocityDoubleV3(ship);
            ov.InactivateBody(ship.SceneObject);
            ship.Transform.SetParent(cmObject.Transform, false);
            ship.Transform.LocalPosition = (pos - p).ToVector3() * ov.physToWorldFactor;
            rigidBodies[i]!.Velocity = GravityScaler.ScaleVelPhysToScene((vel - v).ToVector3());
            Log("body {0} p={1} v={2}", ship.Name, ship.Transform.LocalPosition, rigidBodies[i]!.Velocity);
        }
        foreach (var t in rcs) t?.SetRigidBodyEnabled(true);
        return true;
    }

    /// <summary>
    /// Leaves docking mode: each ship goes back to the integration at the carrier's state plus its rigid-body
    /// offset and velocity, under its own prior parent, and its rigid body stops (the motion now belongs to the
    /// simulation). A ship whose rigid body has gone takes the carrier's velocity. The carrier is removed.
    /// </summary>
    public void Deactivate()
    {
        if (Orbivant.Instance() is not { } ov || cmObject is null || cmNbody is null) return;
        var p = ov.GetPositionDoubleV3(cmNbody);
        var v = ov.GetVelocityDoubleV3(cmNbody);
        for (int i = 0; i < nbodies.Length; i++)
        {
            var ship = nbodies[i];
            var r = ship.GetComponentInChildren<RigidBody>();
            var relative = Vector3d.zero;
            if (r is null) DemoLog.Warning("could not find rigidbody for  " + ship.Name);
            else relative = new Vector3d(GravityScaler.ScaleVelSceneToPhys(r.Velocity));
            var offset = new Vector3d(GravityScaler.ScalePositionSceneToPhys(ship.Transform.LocalPosition));
            ov.SetVelocityDoubleV3(ship, v + relative);
            ov.SetPositionDoubleV3(ship, p + offset);
            ov.ActivateBody(ship.SceneObject);
            ship.Transform.SetParent(priorParents[i], true);
            if (r is not null) r.Velocity = default;
        }
        ov.RemoveBody(cmObject);
        SceneObject.Destroy(cmObject);
        (cmObject, cmNbody) = (null, null);
        foreach (var t in rcs) t?.SetRigidBodyEnabled(false);
    }

    private void ReportFailure(string message)
    {
        if (activationFailureLogged) return;
        activationFailureLogged = true;
        DemoLog.Error(message);
    }

    private static void Log(string format, params object[] args) => DemoLog.Info(string.Format(CultureInfo.InvariantCulture, format, args));
}
