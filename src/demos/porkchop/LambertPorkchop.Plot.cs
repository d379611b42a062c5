using Mechanics;

namespace Demos;

public sealed partial class LambertPorkchop
{
    /// <summary>RELATIVE mode: the departure window from now and the arrival window from the two periods.</summary>
    public void ConvertReltoAbsolute()
    {
        departureStart = (ov ?? Orbivant.Instance())?.GetPhysicalTimeDouble() ?? 0;
        double pFrom = fromOrbit!.GetPeriod();
        departureEnd = departureStart + departNumOrbits * pFrom;
        double p = (pFrom + toOrbit!.GetPeriod()) / 2;
        minFlightTime = minFlightTimeHohRel * p;
        arrivalStart = departureStart + minFlightTimeHohRel * p;
        arrivalEnd = departureEnd + maxFlightTimeHohRel * p;
    }

    /// <summary>Checks the ranges; the first failure is logged as a warning and gives false.</summary>
    public bool CheckParams()
    {
        string? problem =
            fromOrbit?.centerNbody != toOrbit?.centerNbody ? "Orbits of two and from are not around the same center body."
            : arrivalStart <= departureStart ? "Arrival time earlier than departure."
            : departureIntervals < 1 ? "Departure increment is zero or negative"
            : arrivalIntervals < 1 ? "Arrival increment is zero or negative"
            : arrivalStart > arrivalEnd ? "Arrival end is before start"
            : departureStart > departureEnd ? "Departure end is before start"
            : departureIntervals > TOO_MANY ? "Too many steps in departure axis. Limit is " + TOO_MANY
            : arrivalIntervals > TOO_MANY ? "Too many steps in arrival axis. Limit is " + TOO_MANY
            : null;
        if (problem is null) return true;
        DemoLog.Warning(problem);
        return false;
    }

    /// <summary>
    /// Fills the four grids (physics units) over the departure and arrival ranges and hands them to the meshes.
    /// Costs up to two Lambert solutions per node, all in this frame.
    /// </summary>
    public void ComputePorkchop()
    {
        fromOrbit = fromNbody?.GetComponent<OrbitUniversal>();
        toOrbit = toNBody?.GetComponent<OrbitUniversal>();
        if (fromOrbit is null)
        {
            DemoLog.Warning("Require fromNbody to have an OrbitUniversal");
            return;
        }
        if (toOrbit is null)
        {
            DemoLog.Warning("Require toNBody to have an OrbitUniversal");
            return;
        }
        if (inputMode == InputMode.RELATIVE) ConvertReltoAbsolute();
        if (!CheckParams()) return;
        departureStep = (departureEnd - departureStart) / departureIntervals;
        arrivalStep = (arrivalEnd - arrivalStart) / arrivalIntervals;
        fromPropagator = Propagator(fromOrbit);
        toPropagator = Propagator(toOrbit);
        c3Grid = NewGrid();
        departGrid = NewGrid();
        arriveGrid = NewGrid();
        totalGrid = NewGrid();
        DemoLog.Info($"dStep={departureStep} aStep={arrivalStep}");
        for (int i = 0; i <= departureIntervals; i++)
        {
            for (int j = 0; j <= arrivalIntervals; j++) Fill(i, j);
        }
        c3Mesh?.GenerateFromDataGrid(c3Grid, GridClicked);
        vDepartMesh?.GenerateFromDataGrid(departGrid, GridClicked);
        vArriveMesh?.GenerateFromDataGrid(arriveGrid, GridClicked);
        vTotalMesh?.GenerateFromDataGrid(totalGrid, GridClicked);
    }

    private DataGrid NewGrid() => new(departureStart, departureEnd, departureIntervals, arrivalStart, arrivalEnd, arrivalIntervals);

    private void Fill(int i, int j)
    {
        var s = Solve(i, j, true);
        if (s is not { } x)
        {
            c3Grid!.AddData(i, j, double.NaN);
            departGrid!.AddData(i, j, double.NaN);
            arriveGrid!.AddData(i, j, double.NaN);
            totalGrid!.AddData(i, j, double.NaN);
            return;
        }
        double dv1 = (x.w1 - x.v1).magnitude, dv2 = (x.w2 - x.v2).magnitude;
        c3Grid!.AddData(i, j, dv1 * dv1);
        departGrid!.AddData(i, j, dv1);
        arriveGrid!.AddData(i, j, dv2);
        totalGrid!.AddData(i, j, dv1 + dv2);
    }

    /// <summary>The departure and arrival times of node (i, j), the index taken through single precision.</summary>
    private (double td, double ta) Times(int i, int j) =>
        (departureStart + departureStep * (float)i, arrivalStart + arrivalStep * (float)j);

    /// <summary>
    /// The transfer of node (i, j): the short way, or the long way when the short one would leave against the
    /// departing body's motion; null when the flight is too short or the solver fails (logged when
    /// <paramref name="log"/>).
    /// </summary>
    private Transfer? Solve(int i, int j, bool log)
    {
        var (td, ta) = Times(i, j);
        if (ta <= td + minFlightTime) return null;
        var (r1, v1) = fromPropagator!.PropagateToTime(td);
        var (r2, v2) = toPropagator!.PropagateToTime(ta);
        double mu = fromOrbit!.mu;
        var (s, w1, w2) = ComputeLambert(r1, r2, mu, false, ta - td);
        if (s == 0 && Vector3d.Dot(w1, v1) < 0) (s, w1, w2) = ComputeLambert(r1, r2, mu, true, ta - td);
        if (s != 0)
        {
            if (log) DemoLog.Warning($"Error {s} for d={i} a={j}");
            return null;
        }
        return new Transfer(td, ta, r1, v1, r2, v2, w1, w2);
    }

    /// <summary>A propagator of the body's current state relative to its orbit's centre.</summary>
    private OrbitPropagator Propagator(OrbitUniversal orbit)
    {
        var e = ov ?? Orbivant.Instance()!;
        var body = orbit.nbody ?? orbit.GetComponent<NBody>()!;
        var center = orbit.centerNbody;
        var r = e.GetPositionDoubleV3(body) - (center is null ? Vector3d.zero : e.GetPositionDoubleV3(center));
        var v = e.GetVelocityDoubleV3(body) - (center is null ? Vector3d.zero : e.GetVelocityDoubleV3(center));
        return new OrbitPropagator(r, v, e.GetPhysicalTimeDouble(), orbit.mu, e.xzOrbits);
    }

    /// <summary>One node's transfer: times, both bodies' states and the arc's end velocities, physics units.</summary>
    private readonly record struct Transfer(double td, double ta, Vector3d r1, Vector3d v1, Vector3d r2, Vector3d v2, Vector3d w1, Vector3d w2);
}
