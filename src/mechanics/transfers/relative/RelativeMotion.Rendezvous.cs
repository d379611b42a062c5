using System.Globalization;

namespace Mechanics;

public partial class RelativeMotion
{
    /// <summary>
    /// The two-burn rendezvous after <paramref name="time"/> (physics time): <see cref="burn0"/>, the change now in world
    /// axes, and <see cref="burn1"/>, the relative velocity on arrival in frame axes. With
    /// <paramref name="targetAngleAlign"/> the ship is taken to drift as on a circle at its present radial offset,
    /// whatever its actual relative velocity. Where the matrices are singular (n t a multiple of pi, 0 included) the
    /// burns are not finite: an error, and both burns are zero.
    /// </summary>
    public void ComputeRendezvous(double time, bool targetAngleAlign)
    {
        timeToRdvs = time;
        UpdateAxes();
        var d = ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target);
        var w = ov.GetVelocityDoubleV3(ship) - ov.GetVelocityDoubleV3(target) - Vector3d.Cross(omega_target, d);
        var dr0 = TransformToRelative(d);
        var dv0Minus = TransformToRelative(w);
        var t0 = new Vector3d(0, -1.5 * omega_target.magnitude * dr0.x, 0);
        Info("deltaV orig={0} taylor={1}", dv0Minus, t0);
        if (targetAngleAlign) dv0Minus = t0;

        double tau = n * time, c = Math.Cos(tau), s = Math.Sin(tau);
        Info("t={0} n={1} c={2} s={3}", time, n, c, s);
        var phiRR = new double[,] { { 4 - 3 * c, 0, 0 }, { 6 * (s - tau), 1, 0 }, { 0, 0, c } };
        var phiRV = new double[,] { { s / n, 2 * (1 - c) / n, 0 }, { 2 * (c - 1) / n, (4 * s - 3 * tau) / n, 0 }, { 0, 0, s / n } };
        var phiVR = new double[,] { { 3 * n * s, 0, 0 }, { 6 * n * (c - 1), 0, 0 }, { 0, 0, -n * s } };
        var phiVV = new double[,] { { c, 2 * s, 0 }, { -2 * s, 4 * c - 3, 0 }, { 0, 0, c } };
        var phiRVInv = new double[3, 3];
        Matrix3.MatrixInverse(ref phiRV, ref phiRVInv);
        var rr = Matrix3.MatrixTimesVector(ref phiRR, ref dr0);
        var dv0Plus = -Matrix3.MatrixTimesVector(ref phiRVInv, ref rr);
        var dvfMinus = Matrix3.MatrixTimesVector(ref phiVR, ref dr0) + Matrix3.MatrixTimesVector(ref phiVV, ref dv0Plus);
        var u = dv0Plus - dv0Minus;
        var qInv = new double[3, 3];
        Matrix3.MatrixInverse(ref Q_Xx, ref qInv);
        burn0 = Matrix3.MatrixTimesVector(ref qInv, ref u);
        burn1 = dvfMinus;
        if (!Finite(burn0) || !Finite(burn1))
        {
            MechLog.Error(string.Format(CultureInfo.InvariantCulture, "Rendezvous time {0} is singular (n t = {1}): no burns.", time, tau));
            burn0 = burn1 = Vector3d.zero;
            return;
        }
        Info("xyz pos angle = {0} vel angle={1} dx={2} dy={3}", Math.Atan2(-dr0.x, -dr0.y) * 57.29578, Math.Atan2(u.x, u.y) * 57.29578, dr0.x, dr0.y);
        Info("At rendezvous r={0}", rr + Matrix3.MatrixTimesVector(ref phiRV, ref dv0Plus));
        Info("deltaV0={0} km/sec burn0={1} km/sec angle={2} deg.", GravityScaler.ScaleVelPhysToScene(u) / 3600, GravityScaler.ScaleVelPhysToScene(burn0) / 3600, Math.Atan2(u.y, u.x) * 57.29578);
    }

    /// <summary>
    /// The burn now (world axes) and the arrival burn (frame axes, turned into world axes with the target's frame at
    /// the moment it executes), both with a before-execution callback so that the engine's queue runs them itself.
    /// </summary>
    public List<Maneuver> GetManeuvers()
    {
        var first = burn0.ToVector3();
        var second = (-burn1).ToVector3();
        var m0 = new Maneuver
        {
            mtype = Maneuver.Mtype.vector,
            nbody = ship,
            velChange = first,
            dV = first.Length(),
            worldTime = ov.GetPhysicalTime(),
            opaqueData = this,
            beforeExecuted = _ => { },
            relativeTo = planet,
            relativeVel = burn0,
        };
        var m1 = new Maneuver
        {
            mtype = Maneuver.Mtype.vector,
            nbody = ship,
            velChange = second,
            dV = -second.Length(),
            worldTime = (float)(m0.worldTime + timeToRdvs),
            opaqueData = this,
            beforeExecuted = MapToXYZ,
            relativeTo = planet,
            relativeVel = -burn1,
        };
        return [m0, m1];
    }

    /// <summary>Turns a frame-axes change into world axes with the frame of the maneuver's planner at this moment.</summary>
    public static void MapToXYZ(Maneuver m)
    {
        if (m.opaqueData is RelativeMotion rm) rm.RotateManeuver(m);
    }

    private void RotateManeuver(Maneuver m)
    {
        UpdateAxes();
        var qInv = new double[3, 3];
        Matrix3.MatrixInverse(ref Q_Xx, ref qInv);
        var v = new Vector3d(m.velChange);
        m.velChange = Matrix3.MatrixTimesVector(ref qInv, ref v).ToVector3();
    }

    private static bool Finite(Vector3d v) => double.IsFinite(v.x) && double.IsFinite(v.y) && double.IsFinite(v.z);

    private static void Info(string format, params object[] args) => MechLog.Info(string.Format(CultureInfo.InvariantCulture, format, args));
}
