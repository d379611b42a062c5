namespace Mechanics;

public partial class HohmannGeneral
{
    /// <summary>What the two plane-changing plans share: the transfer ellipse, the node and the phasing orbit.</summary>
    private readonly record struct NodePlan(double At, double Tx, double Ui, double Uf, double Tn, double APh, double PPh, Vector3d Node, Vector3d NodeRel);

    /// <summary>
    /// The transfer ellipse between the radii, the node the ship reaches next and, with rendezvous, the phasing orbit
    /// at the node that makes the ship meet the target at the opposite node. Null (after a log line) when no phasing is
    /// found. <paramref name="raising"/> takes the target's phase modulo a turn before the ellipse's time is taken off.
    /// </summary>
    private NodePlan? PlanAtNode(OrbitData from, OrbitData to, bool rendezvous, bool raising)
    {
        double mu = from.mu, rf = from.a, rt = to.a;
        float at = (float)((rf + rt) * 0.5);
        float tx = MathF.Sqrt(at * at * at / (float)mu) * 3.1415927f;
        double wt = AngularRate(to), wf = AngularRate(from);
        FindClosestNode(from, to, out double ui, out double uf, out double phiN);
        double tn = phiN / wf;
        double aPh = 0, pPh = 0;
        if (rendezvous)
        {
            double inner = Math.Min(rf, rt), outer = Math.Max(rf, rt);
            double beta = uf + Pi7 - (wt * tn + to.phase * Deg2Rad7);
            if (beta < 0) beta += TwoPi7;
            if (raising) beta %= TwoPi7;
            beta -= wt * tx;
            int m = 0, revs = 1;
            double tPh = (beta + 2 * m * Pi7) / wt;
            while (tPh < 0) tPh = (beta + 2 * ++m * Pi7) / wt;
            aPh = PhasingAxis(mu, tPh, revs);
            bool accepted = false;
            for (int pass = 0; pass < 12 && !accepted; pass++)
            {
                if (aPh < inner) m++;
                else if (aPh > outer) revs++;
                else
                {
                    accepted = true;
                    break;
                }
                tPh = (beta + 2 * m * Pi7) / wt;
                aPh = PhasingAxis(mu, tPh, revs);
            }
            if (!accepted)
            {
                MechLog.Warning("Failed to find transfer. Rendezvous phasing issue. ");
                return null;
            }
            if (2 * aPh < rf)
            {
                MechLog.Error("Phasing orbit is not an ellipse. Cannot proceed. a_phase=" + aPh.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return null;
            }
            pPh = revs * 2 * Pi7 * Math.Sqrt(aPh * aPh * aPh / mu);
        }
        var node = TransferOrbits.Position(from, (float)(ui * Rad2Deg7));
        var nodeRel = node - (ov is not null && from.centralMass is not null ? ov.GetPositionDoubleV3(from.centralMass) : Vector3d.zero);
        return new NodePlan(at, tx, ui, uf, tn, aPh, pPh, node, nodeRel);
    }

    private static double PhasingAxis(double mu, double tPh, int revs)
    {
        double turn = 2 * revs * Pi7;
        return Math.Cbrt(mu * tPh * tPh / (turn * turn));
    }

    /// <summary>Mean motion of a record: its own, else from its period.</summary>
    private static double AngularRate(OrbitData od) => od.omegaAngular > 0 ? od.omegaAngular : 2 * Math.PI / od.period;

    /// <summary>
    /// Raising with a plane change at the far node: optional phasing at the node ("HG.IO.Ph"), the departure
    /// ("HG.IO.X1", <c>scalar</c>) and the arrival onto the target's orbit ("HG.IO.X2", <c>setv</c>).
    /// </summary>
    private void InnerToOuter(OrbitData from, OrbitData to, bool rendezvous)
    {
        if (PlanAtNode(from, to, rendezvous, raising: true) is not { } plan) return;
        double mu = from.mu, rf = from.a, rt = to.a;
        double vtp = Math.Sqrt(2 * mu / rf - mu / plan.At);
        double vs = rendezvous ? Math.Sqrt(2 * mu / rf - mu / plan.APh) : Math.Sqrt(mu / rf);
        double dVph = rendezvous ? vs - Math.Sqrt(mu / rf) : 0;
        double vta = Math.Sqrt(2 * mu / rt - mu / plan.At), vct = Math.Sqrt(mu / rt);
        double di = PlaneAngleDeg(from, to) * Mathd.Deg2Rad;
        double dV2 = Math.Sqrt(vct * vct + vta * vta - 2 * vta * vct * Math.Cos(di));
        var axis = TransferOrbits.Axis(from);
        var tangent = Vector3d.Cross(axis, plan.NodeRel).normalized;
        double t1 = time_start + plan.Tn;
        if (rendezvous)
        {
            var velPh = tangent * (dVph + Math.Sqrt(mu / rf));
            maneuvers.Add(Burn("HG.IO.Ph", Maneuver.Mtype.scalar, t1, (float)dVph, plan.Node, plan.NodeRel, velPh, velPh.normalized * dVph));
        }
        var velX1 = tangent * vtp;
        maneuvers.Add(Burn("HG.IO.X1", Maneuver.Mtype.scalar, t1 + plan.PPh, (float)(vtp - vs), plan.Node, plan.NodeRel, velX1, velX1.normalized * (vtp - vs)));
        AddArrival("HG.IO.X2", from, to, plan, plan.NodeRel, velX1, t1 + plan.PPh + plan.Tx, (float)dV2);
    }

    /// <summary>
    /// Lowering with the plane change at the first burn, on the outer orbit: with rendezvous onto a phasing orbit in the
    /// target's plane ("HG.OI.Ph", <c>setv</c>) and from it onto the transfer ellipse ("HG.OI.X1", <c>scalar</c>),
    /// without straight onto the ellipse ("HG.OI.X1", <c>setv</c>); then onto the target's orbit ("HG.OI.X2").
    /// </summary>
    private void OuterToInner(OrbitData from, OrbitData to, bool rendezvous)
    {
        if (PlanAtNode(from, to, rendezvous, raising: false) is not { } plan) return;
        double mu = from.mu, rf = from.a;
        var d = new Vector3d(TransferOrbits.Velocity(to, (float)(plan.Uf * Rad2Deg7)).ToVector3()).normalized;
        var vi = TransferOrbits.Velocity(from, (float)(plan.Ui * Rad2Deg7));
        double t1 = time_start + plan.Tn;
        double vTransfer = Math.Sqrt(2 * mu / rf - mu / plan.At);
        Vector3d velX1;
        if (rendezvous)
        {
            double vPh = Math.Sqrt(2 * mu / rf - mu / plan.APh);
            float dVx1 = (float)(vTransfer - vPh);
            var velPh = d * vPh;
            var changePh = velPh - vi;
            maneuvers.Add(Burn("HG.OI.Ph", Maneuver.Mtype.setv, t1, (float)changePh.magnitude, plan.Node, plan.NodeRel, velPh, changePh, velPh.ToVector3()));
            velX1 = velPh + dVx1 * velPh.normalized;
            var reachedPh = Propagated(plan.NodeRel, velPh, to.mu, plan.PPh);
            maneuvers.Add(Burn("HG.OI.X1", Maneuver.Mtype.scalar, t1 + plan.PPh, dVx1, plan.Node, plan.NodeRel, velX1, velX1 - reachedPh));
        }
        else
        {
            velX1 = d * vTransfer;
            var change = velX1 - vi;
            maneuvers.Add(Burn("HG.OI.X1", Maneuver.Mtype.setv, t1, (float)change.magnitude, plan.Node, plan.NodeRel, velX1, change, velX1.ToVector3()));
        }
        AddArrival("HG.OI.X2", from, to, plan, plan.NodeRel, velX1, t1 + plan.PPh + plan.Tx, null);
    }

    /// <summary>
    /// The <c>setv</c> burn onto the target's circle at the node opposite the departure; its dVvector is measured
    /// against the ellipse's own arrival velocity, and so is its dV unless <paramref name="dV"/> is given.
    /// </summary>
    private void AddArrival(string label, OrbitData from, OrbitData to, NodePlan plan, Vector3d departPos, Vector3d departVel, double time, float? dV)
    {
        float q = (float)(plan.Uf * Rad2Deg7 + 180);
        var target = TransferOrbits.Velocity(to, q);
        var rel = TransferOrbits.RelativePosition(to, q);
        var vel = Vector3d.Cross(TransferOrbits.Axis(to), rel).normalized * Math.Sqrt(from.mu / to.a);
        var change = vel - Propagated(departPos, departVel, to.mu, plan.Tx);
        maneuvers.Add(Burn(label, Maneuver.Mtype.setv, time, dV ?? (float)change.magnitude, TransferOrbits.Position(to, q), rel, vel, change, target.ToVector3()));
    }
}
