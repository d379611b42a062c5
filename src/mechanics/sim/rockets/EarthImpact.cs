/*
 * Handles a ship's first ground hit in two steps: Impact deactivates the body, places it and
 * raises impactFlag, then a later Frame call logs its position and velocity once and sets
 * handledImpact.
 */
using System.Globalization;

namespace Mechanics;

/// <summary>Stops a ship that met the ground: it is made inactive and left where it struck.</summary>
public class EarthImpact : ImpactTrigger
{
    public bool impactFlag;

    public bool handledImpact;

    public NBody? nbody;

    public override void Impact(NBody nbody, GravityState gravityState)
    {
        if (impactFlag) return;
        var ov = Orbivant.Instance();
        // Returning before impactFlag is set leaves a later call free to handle the impact.
        if (ov is null) return;
        this.nbody = nbody;
        // Position and velocity are read before the body is made inactive, then handed to OVUpdate
        // afterwards.
        var p = gravityState.GetPhysicsPosition(nbody) * ov.physToWorldFactor;
        var v = ov.GetScaledVelocity(nbody);
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "Set pos={0} |pos| = {1}", p, p.Length()));
        ov.InactivateBody(nbody.SceneObject);
        nbody.OVUpdate(p, v, ov);
        impactFlag = true;
    }

    protected override void Frame()
    {
        if (!impactFlag || handledImpact || nbody is null) return;
        var ov = Orbivant.Instance();
        if (ov is null) return;
        var r = ov.GetPhysicsPosition(nbody);
        var v = ov.GetScaledVelocity(nbody);
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "Impact at r={0} |r|={1} v={2}  |v|={3} ", r, r.Length(), v, v.Length()));
        handledImpact = true;
    }
}
