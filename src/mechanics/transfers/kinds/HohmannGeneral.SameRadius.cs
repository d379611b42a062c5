/*
 * Plans burns between circular orbits of equal radius: a phasing loop within one orbit, or a plane
 * change at a node that such a loop can follow. Both methods append to maneuvers and count time
 * from time_start, so the constructor sets that first and totals the burns afterwards. The plane
 * change reuses the phasing on two copies of the target's orbit, phased for the moment of the node
 * burn, then delays the resulting times.
 */
using System.Globalization;

namespace Mechanics;

public partial class HohmannGeneral
{
    /// <summary>
    /// Rendezvous within one circular orbit: a burn onto a phasing ellipse whose period is the time the target needs to
    /// come round to the ship ("HG(SOP).1"), and, one phasing period later, the burn back to the circle ("HG(SOP).2").
    /// </summary>
    private void SameOrbitPhasing(OrbitData from, OrbitData to)
    {
        double mu = from.mu;
        double r = from.a;
        double n = Math.Sqrt(mu / (r * r * r));
        double theta = NUtils.AngleDeltaDegrees(from.GetCircPhase(), to.GetCircPhase()) * Deg2Rad7;
        // With theta at 90 degrees phi is 270, so the loop lasts 0.75 of a circular period; at 270
        // degrees phi is 90 + 360 = 450, giving 1.25 periods.
        double phi = TwoPi7 - theta;
        if (theta > Pi7) phi += TwoPi7;
        double period = phi / n;
        int k = 1;
        double aPh = 0;
        for (int evaluation = 1; evaluation <= 20; evaluation++)
        {
            double turn = 2 * k * Pi7;
            // Kepler's third law solved for the semi-major axis, with k turns in the period. At k
            // = 1, 0.75 of a period gives about 0.83 r, inside the accepted r/2 to 2r.
            aPh = Math.Cbrt(mu * period * period / (turn * turn));
            if (aPh >= r / 2 && aPh <= 2 * r) break;
            if (evaluation == 20)
            {
                MechLog.Error("Loop count exceeded");
                break;
            }
            if (aPh > 3 * r) k++;
        }
        // Vis-viva speed at radius r; an ellipse smaller than the circle makes vPh - vC negative,
        // a braking burn that the second burn cancels.
        double vPh = Math.Sqrt(2 * mu / r - mu / aPh), vC = Math.Sqrt(mu / r);
        double pPh = TwoPi7 * Math.Sqrt(aPh * aPh * aPh / mu);
        var axis = TransferOrbits.Axis(from);

        var rel1 = TransferOrbits.RelativePosition(from, from.phase);
        var vel1 = Vector3d.Cross(axis, rel1).normalized * vPh;
        maneuvers.Add(Burn("HG(SOP).1", Maneuver.Mtype.scalar, time_start, (float)(vPh - vC), TransferOrbits.Position(from, from.phase), rel1, vel1, vel1.normalized * (vPh - vC)));

        // Target's phase in degrees once the loop is flown, which is where the ship rejoins the
        // circle.
        float q = (float)(to.phase + pPh * (6.2831855f / to.period) * 57.295780181884766);
        var rel2 = TransferOrbits.RelativePosition(to, q);
        var vel2 = Vector3d.Cross(axis, rel2).normalized * Math.Sqrt(mu / to.a);
        maneuvers.Add(Burn("HG(SOP).2", Maneuver.Mtype.scalar, time_start + pPh, (float)(vC - vPh), TransferOrbits.Position(to, q), rel2, vel2, vel2.normalized * (vC - vPh)));
    }

    /// <summary>
    /// A plane change between circles of one radius: one <c>setv</c> burn at the nearer node onto the target's orbit
    /// ("HG(CIAN).1"), followed, with rendezvous, by phasing within the target's orbit.
    /// </summary>
    public void CircularInclinationAndAN(OrbitData fromOrbit, OrbitData toOrbit, bool rendezvous)
    {
        if (fromOrbit.ecc > OVConst.small)
        {
            MechLog.Warning("fromOrbit is not circular. ecc=" + fromOrbit.ecc.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (toOrbit.ecc > OVConst.small)
        {
            MechLog.Warning("toOrbit is not circular. ecc=" + toOrbit.ecc.ToString(CultureInfo.InvariantCulture));
            return;
        }
        double delta = Math.Abs(fromOrbit.a - toOrbit.a);
        // One burn can match the target's orbit only where the two circles meet, hence equal
        // radii.
        if (delta > OVConst.small)
        {
            MechLog.Warning("Orbits do not have the same radius delta=" + delta.ToString(CultureInfo.InvariantCulture));
            return;
        }
        FindClosestNode(fromOrbit, toOrbit, out double ui, out double uf, out double toNode);
        float pi = (float)(ui * Rad2Deg7), pf = (float)(uf * Rad2Deg7);
        double tb = toNode * fromOrbit.period / (2 * Math.PI);
        var target = TransferOrbits.Velocity(toOrbit, pf);
        var change = target - TransferOrbits.Velocity(fromOrbit, pi);
        maneuvers.Add(Burn("HG(CIAN).1", Maneuver.Mtype.setv, time_start + tb, (float)change.magnitude, TransferOrbits.Position(fromOrbit, pi),
            TransferOrbits.RelativePosition(fromOrbit, pi), target, change, target.ToVector3()));
        if (!rendezvous) return;

        double nt = Math.Sqrt(toOrbit.mu / (toOrbit.a * (double)toOrbit.a * toOrbit.a));
        var from2 = new OrbitData(toOrbit) { phase = pf, nbody = fromOrbit.nbody };
        // The target moves on while the ship coasts to the node: a quarter period adds 90 degrees.
        var to2 = new OrbitData(toOrbit) { phase = (float)(toOrbit.phase + tb * nt * Rad2Deg7) };
        SameOrbitPhasing(from2, to2);
        // Phasing times were counted from time_start, not from the node. Index 0 is the node burn
        // and stays put, so maneuvers must be empty on entry.
        for (int i = 1; i < maneuvers.Count; i++) maneuvers[i].worldTime = (float)(maneuvers[i].worldTime + tb + 0.001);
    }
}
