using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The porkchop plot's driver: for a departing body and a target about one centre it solves Lambert's problem on a
/// grid of departure and arrival times, fills four <see cref="DataGrid"/>s (C3, departure and arrival velocity
/// change, their sum) and shows each on a <see cref="PorkchopMesh"/>. A click on a node shows that transfer as an
/// orbit preview with a marker at the arrival point, prints its figures and prepares two velocity-setting
/// maneuvers; X queues them and runs the world, P plots again. Times and vectors are physics units relative to the
/// centre, which is expected at the origin. Main thread.
/// </summary>
public sealed partial class LambertPorkchop : Component
{
    /// <summary>How the time ranges are given.</summary>
    public enum InputMode
    {
        /// <summary>Derived from the orbits' periods when the plot is computed.</summary>
        RELATIVE = 0,

        /// <summary>Used as set.</summary>
        ABSOLUTE = 1,
    }

    /// <summary>The departing body; must carry an <see cref="OrbitUniversal"/>.</summary>
    public NBody? fromNbody;

    /// <summary>The target body; must carry an <see cref="OrbitUniversal"/>.</summary>
    public NBody? toNBody;

    /// <summary>Compute the plot on the first frame.</summary>
    public bool plotOnStart = true;

    /// <summary>Whether the ranges below are used as set or derived from the periods.</summary>
    public InputMode inputMode = InputMode.ABSOLUTE;

    /// <summary>Departure time range, physics time.</summary>
    public double departureStart, departureEnd;

    /// <summary>Grid intervals along departure (at most <see cref="TOO_MANY"/>).</summary>
    public int departureIntervals = 10;

    /// <summary>Arrival time range, physics time.</summary>
    public double arrivalStart, arrivalEnd;

    /// <summary>Grid intervals along arrival (at most <see cref="TOO_MANY"/>).</summary>
    public int arrivalIntervals = 10;

    /// <summary>Shortest time of flight considered, physics time; shorter nodes have no value.</summary>
    public double minFlightTime = 10;

    /// <summary>RELATIVE mode: the departure window in periods of the departing orbit.</summary>
    public double departNumOrbits = 2;

    /// <summary>RELATIVE mode: the shortest flight time in mean periods of the two orbits.</summary>
    public double minFlightTimeHohRel = 0.25;

    /// <summary>RELATIVE mode: the longest flight time after the window's end, in mean periods.</summary>
    public double maxFlightTimeHohRel = 2;

    /// <summary>The four displays: C3, departure change, arrival change and total.</summary>
    public PorkchopMesh? c3Mesh, vDepartMesh, vArriveMesh, vTotalMesh;

    /// <summary>Orbit preview of the selected transfer; set to take position and velocity from script.</summary>
    public OrbitPredictor? fromPredictor;

    /// <summary>Marker put at the selected arrival point.</summary>
    public SceneObject? toMarker;

    /// <summary>Panel for the transfer figures; optional.</summary>
    public Text? flightInfoText;

    /// <summary>Limit of intervals per axis.</summary>
    public const double TOO_MANY = 1000;

    /// <summary>Lambert result codes (this solver never reports IMPACT).</summary>
    public const int G_NOT_CONVERGED = 1, Y_NEGATIVE = 2, XFER_180 = 3, IMPACT = 4;

    /// <summary>The orbit components of the two bodies, taken by the computation.</summary>
    [NotCopied]
    public OrbitUniversal? fromOrbit, toOrbit;

    /// <summary>Grid steps, physics time.</summary>
    public double departureStep, arrivalStep;

    /// <summary>The maneuvers prepared by the last successful click.</summary>
    [NotCopied]
    public List<Maneuver> maneuvers = [];

    /// <summary>Kepler propagators of the two orbits from the time of the computation.</summary>
    [NotCopied]
    public OrbitPropagator? fromPropagator, toPropagator;

    /// <summary>Unit labels of the panel.</summary>
    public string velUnits = "km/s", c3Units = "km^2/s^2";

    /// <summary>The engine, taken at start.</summary>
    [NotCopied]
    public Orbivant? ov;

    /// <summary>The four grids of the last computation: C3, departure, arrival, total.</summary>
    [NotCopied]
    public DataGrid? c3Grid, departGrid, arriveGrid, totalGrid;

    protected override void Start()
    {
        if (fromPredictor is not null) fromPredictor.SceneObject.SetActive(false);
        toMarker?.SetActive(false);
        maneuvers = [];
        ov = Orbivant.Instance();
        if (ov?.units == GravityScaler.Units.DIMENSIONLESS)
        {
            velUnits = "L/s";
            c3Units = "L^2/s^2";
        }
    }

    protected override void Frame()
    {
        if (Input.GetKeyUp(Key.P) || plotOnStart)
        {
            DemoLog.Info("Starting porkchop computations");
            ComputePorkchop();
            ov?.SetEvolve(false);
            DemoLog.Info("DONE porkchop computations");
            plotOnStart = false;
        }
        if (Input.GetKeyUp(Key.X)) Execute();
    }

    /// <summary>A physics speed in the panel's units (km/s, or L/s in DIMENSIONLESS units).</summary>
    public double ConvertVelocity(double v) => UnitFactor() * v / GravityScaler.GetGameSecondPerPhysicsSecond();

    /// <summary>A physics C3 in the panel's units (km²/s², or L²/s²).</summary>
    public double ConvertC3(double c3)
    {
        double f = UnitFactor(), s = GravityScaler.GetGameSecondPerPhysicsSecond();
        return f * f * c3 / (s * s);
    }

    private double UnitFactor()
    {
        var e = ov ?? Orbivant.Instance();
        double f = GravityScaler.PositionScaletoSIUnits() / (e?.GetLengthScale() ?? 1f);
        return e?.units == GravityScaler.Units.DIMENSIONLESS ? f : f / 1000.0;
    }
}
