/*
 * Plans a two-burn transfer between coplanar circular orbits: it takes half the transfer ellipse's
 * period as flight time, waits for the right phase if a rendezvous is asked for, sizes both burns,
 * and adds them to maneuvers.
 */
namespace Mechanics;

public partial class HohmannGeneral
{
    /// <summary>
    /// The coplanar Hohmann transfer after Vallado, with a wait for the target's lead when phased ("HG(CHV).1" and
    /// "HG(CHV).2", both <c>scalar</c>). No positive wait within nine revolutions: an error and no burns.
    /// </summary>
    private void CoplanarHohmannVallado(OrbitData from, OrbitData to, bool rendezvous)
    {
        double mu = from.mu, rf = from.a, rt = to.a;
        double at = (rf + rt) / 2;
        double tx = Math.Sqrt(at * at * at / mu) * Pi7;
        double wait = 0;
        if (rendezvous)
        {
            double nt = Math.Sqrt(mu / (rt * rt * rt)), ni = Math.Sqrt(mu / (rf * rf * rf));
            // theta is the lower body's lead over the higher one and dn the rate at which it
            // grows, positive for unequal radii; departure is due when the lead equals c, modulo a
            // turn.
            double theta, c, dn;
            if (rt > rf)
            {
                theta = NUtils.AngleDeltaDegrees(to.GetCircPhase(), from.GetCircPhase());
                c = tx * nt - Pi7;
                dn = ni - nt;
            }
            else
            {
                theta = NUtils.AngleDeltaDegrees(from.GetCircPhase(), to.GetCircPhase());
                c = Pi7 - tx * nt;
                dn = nt - ni;
            }
            wait = -1;
            // Each k adds one synodic period until the wait is positive. With mu 1, radii 1 and 4
            // and theta 0, c is -1.589 and dn 0.875: k = 0 gives -1.82, k = 1 gives 5.36.
            for (int k = 0; k <= 8 && !(wait > 0); k++) wait = (c - theta * Deg2Rad7 + k * TwoPi7) / dn;
            if (!(wait > 0))
            {
                MechLog.Error("Transfer required too many orbits");
                return;
            }
        }
        // Both changes come out negative when lowering: mu 1 from radius 4 to 1 gives about -0.184
        // and -0.265.
        double dV1 = Math.Sqrt(2 * mu / rf - mu / at) - Math.Sqrt(mu / rf);
        double dV2 = Math.Sqrt(mu / rt) - Math.Sqrt(2 * mu / rt - mu / at);
        var axis = TransferOrbits.Axis(from);

        float p1 = (float)(from.phase + wait * (6.2831855f / from.period) * 57.295780181884766);
        var rel1 = TransferOrbits.RelativePosition(from, p1);
        var vel1 = Vector3d.Cross(axis, rel1).normalized * (Math.Sqrt(mu / rf) + dV1);
        maneuvers.Add(Burn("HG(CHV).1", Maneuver.Mtype.scalar, time_start + wait, (float)dV1, TransferOrbits.Position(from, p1), rel1, vel1, vel1.normalized * dV1));

        float p2 = HohmannXfer.OppositePhase(from, to, p1);
        var rel2 = TransferOrbits.RelativePosition(to, p2);
        // Reusing the ship's axis requires both orbits to share plane and direction.
        var vel2 = Vector3d.Cross(axis, rel2).normalized * Math.Sqrt(mu / rt);
        var reached = Propagated(rel1, vel1, to.mu, tx);
        maneuvers.Add(Burn("HG(CHV).2", Maneuver.Mtype.scalar, time_start + wait + tx, (float)dV2, TransferOrbits.Position(to, p2), rel2, vel2, vel2 - reached));
    }
}
