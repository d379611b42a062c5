using System.Globalization;

namespace Mechanics;

/// <summary>
/// Rendezvous of a ship with a target on a near-circular orbit about a planet, in the target's local-vertical /
/// local-horizontal frame (x radial, y along-track, z orbit normal) with the Clohessy-Wiltshire state-transition
/// matrices: the burn now and the burn on arrival for a chosen time to rendezvous, as two <see cref="Maneuver"/>s.
/// Reads the live world through the engine and never writes it. The frame follows the target at every call; the mean
/// motion and angular velocity are those of the moment of creation. Physics units. Main thread.
/// </summary>
public partial class RelativeMotion
{
    public NBody ship;
    public NBody target;
    public NBody planet;

    /// <summary>Unit axes of the frame in world axes: radial, along-track, orbit normal.</summary>
    public Vector3d x_axis, y_axis, z_axis;

    /// <summary>Angular velocity of the target about the planet, r x v / |r|^2, taken at creation.</summary>
    public Vector3d omega_target;

    /// <summary>Mean motion of the linear model, |v| / |r| of the target at creation (radians per physics time).</summary>
    public double n;

    /// <summary>World to frame: rows <see cref="x_axis"/>, <see cref="y_axis"/>, <see cref="z_axis"/>.</summary>
    public double[,] Q_Xx = new double[3, 3];

    public Orbivant ov;

    /// <summary>The first velocity change, world axes, from the last <see cref="ComputeRendezvous"/>.</summary>
    public Vector3d burn0;

    /// <summary>The ship's velocity relative to the target on arrival, frame axes, from the last <see cref="ComputeRendezvous"/>.</summary>
    public Vector3d burn1;

    /// <summary>Physics time from the first burn to the rendezvous.</summary>
    public double timeToRdvs;

    /// <summary>Takes the target's motion about the planet from the live world; the engine must exist.</summary>
    public RelativeMotion(NBody ship, NBody target, NBody planet)
    {
        this.ship = ship;
        this.target = target;
        this.planet = planet;
        ov = Orbivant.Instance() ?? throw new InvalidOperationException("RelativeMotion needs an Orbivant in the scene");
        var r = ov.GetPositionDoubleV3(target) - ov.GetPositionDoubleV3(planet);
        var v = ov.GetVelocityDoubleV3(target) - ov.GetVelocityDoubleV3(planet);
        omega_target = Vector3d.Cross(r, v) / (r.magnitude * r.magnitude);
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "omega={0} (OV) v/r={1}", omega_target.magnitude, v.magnitude / r.magnitude));
        n = v.magnitude / r.magnitude;
        UpdateAxes();
    }

    public double GetN() => n;

    public Vector3d GetBurn0() => burn0;

    /// <summary>Re-reads the frame from the target's present state about the planet.</summary>
    private void UpdateAxes()
    {
        GetLVLHAxes(target, planet, out x_axis, out y_axis, out z_axis);
        Q_Xx = new double[3, 3];
        Row(0, x_axis);
        Row(1, y_axis);
        Row(2, z_axis);
    }

    private void Row(int i, Vector3d v) => (Q_Xx[i, 0], Q_Xx[i, 1], Q_Xx[i, 2]) = (v.x, v.y, v.z);

    /// <summary>Frame components of a world vector.</summary>
    private Vector3d TransformToRelative(Vector3d v) => Matrix3.MatrixTimesVector(ref Q_Xx, ref v);

    /// <summary>The ship's position relative to the target, frame axes.</summary>
    public Vector3d ShipToLVLH()
    {
        var d = ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target);
        UpdateAxes();
        return TransformToRelative(d);
    }

    /// <summary>
    /// Elevation of the line of sight from the ship to the target above the target's local horizontal, degrees in
    /// (-180, 180]: 0 straight ahead along the track, +90 straight above.
    /// </summary>
    public double TargetAngleDegrees()
    {
        UpdateAxes();
        var f = TransformToRelative(ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target));
        return Math.Atan2(-f.x, -f.y) * 57.29578;
    }

    /// <summary>The vector from the ship to the target (world axes, physics units).</summary>
    public static Vector3d TargetVector(NBody ship, NBody target, NBody planet)
    {
        var o = Orbivant.Instance()!;
        var p = o.GetPositionDoubleV3(planet);
        return o.GetPositionDoubleV3(target) - p - (o.GetPositionDoubleV3(ship) - p);
    }

    /// <summary>Angle in degrees between the ship-to-target line and the target's radial axis.</summary>
    public static double TargetAngle(NBody ship, NBody target, NBody planet)
    {
        GetLVLHAxes(target, planet, out var x, out _, out _);
        return Vector3d.Angle(TargetVector(ship, target, planet), x);
    }

    /// <summary>The target's frame about <paramref name="center"/> from the live world.</summary>
    public static void GetLVLHAxes(NBody target, NBody center, out Vector3d x_axis, out Vector3d y_axis, out Vector3d z_axis)
    {
        var o = Orbivant.Instance()!;
        var r = o.GetPositionDoubleV3(target) - o.GetPositionDoubleV3(center);
        var v = o.GetVelocityDoubleV3(target) - o.GetVelocityDoubleV3(center);
        x_axis = r.normalized;
        z_axis = Vector3d.Cross(x_axis, v.normalized).normalized;
        y_axis = Vector3d.Cross(z_axis, x_axis);
    }
}
