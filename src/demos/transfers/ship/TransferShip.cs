using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A spacecraft's transfer planner: turns a kind of transfer and a target (an orbit, a body, a point, or a phase on
/// an orbit) into an <see cref="OrbitTransfer"/> built by one of the library's planners, keeps it as the current
/// transfer, reports its first-burn velocity, total dV and time of flight, and queues its maneuvers with callbacks.
/// It never reads input: scene controllers drive it. Nothing is recomputed by itself; callers recompute when the
/// ship, the target or a setting changed. Physics units. Main thread.
/// </summary>
public sealed partial class TransferShip : Component, ITransferPlanSource
{
    /// <summary>The kinds of transfer, with the target each one uses.</summary>
    public enum Transfer
    {
        /// <summary>Circularize the ship's orbit; no target.</summary>
        CIRCULARIZE = 0,

        /// <summary>General Hohmann to <see cref="targetOrbit"/>, no rendezvous.</summary>
        HOHMANN = 1,

        /// <summary>General Hohmann with rendezvous with <see cref="targetNbody"/>.</summary>
        HOHMANN_RDVS = 2,

        /// <summary>Lambert arc to <see cref="targetPoint3d"/>.</summary>
        LAMBERT_POINT = 3,

        /// <summary>Lambert arc to the point of <see cref="targetOrbit"/> at <see cref="targetPhase"/>, matching that orbit.</summary>
        LAMBERT_ORBIT = 4,

        /// <summary>Lambert intercept of the body of <see cref="targetOrbit"/>, with phasing.</summary>
        LAMBERT_INTERCEPT = 5,

        /// <summary>Lambert rendezvous with <see cref="targetNbody"/>, with phasing.</summary>
        LAMBERT_RDVS = 6,

        /// <summary>Two burns of least squared dV to <see cref="targetOrbit"/> at <see cref="targetPhase"/>.</summary>
        LAMBERT_MINDVSQ = 7,
    }

    /// <summary>Setting: the kind of transfer.</summary>
    public Transfer transferType = Transfer.HOHMANN;

    /// <summary>Setting: destination orbit for HOHMANN, LAMBERT_ORBIT, LAMBERT_INTERCEPT and LAMBERT_MINDVSQ.</summary>
    public OrbitUniversal? targetOrbit;

    /// <summary>Setting: phase (true anomaly, degrees) on <see cref="targetOrbit"/> for LAMBERT_ORBIT and LAMBERT_MINDVSQ.</summary>
    public float targetPhase;

    /// <summary>Setting: the body to meet for HOHMANN_RDVS and LAMBERT_RDVS.</summary>
    public NBody? targetNbody;

    /// <summary>Setting: destination point of LAMBERT_POINT, absolute physics position; copied to <see cref="targetPoint3d"/> by <see cref="Init"/>.</summary>
    public Vector3 targetPoint;

    /// <summary>The destination point actually used (absolute physics position).</summary>
    public Vector3d targetPoint3d;

    /// <summary>Setting: Lambert time of flight as a multiple of the minimum-energy time.</summary>
    public float transferTimeFactor = 1f;

    /// <summary>Explicit Lambert time of flight (physics time); NaN when not set.</summary>
    public double transferTime = double.NaN;

    /// <summary>Time of flight used by the last Lambert computation (physics time); NaN before one.</summary>
    public double t_flight = double.NaN;

    /// <summary>Setting: ask for the Lambert arc that runs against the ship's sense of motion.</summary>
    public bool lambertReversePath;

    /// <summary>Setting: turn on the Lambert solvers' planet-impact check.</summary>
    public bool checkHit;

    /// <summary>Setting: radius of the impact sphere (physics length).</summary>
    public double planetRadius = 5;

    /// <summary>True when the last Lambert computation was solved again in the reverse sense.</summary>
    public bool lambertIsReversed;

    /// <summary>Status of the last Lambert solve: 0 success, otherwise the solver's code (4 impact).</summary>
    public int error;

    /// <summary>The body on this object.</summary>
    public NBody? shipNbody;

    /// <summary>The ship's orbit, from its first orbit predictor that is not fed by script.</summary>
    public OrbitUniversal? shipOrbit;

    private Orbivant? ov;

    /// <summary>The predictor <see cref="shipOrbit"/> is read from (its orbit may appear only once it has started).</summary>
    private OrbitPredictor? shipPredictor;

    /// <summary>The current transfer; null until the first computation.</summary>
    public OrbitTransfer? orbitTransfer;

    /// <summary>The current transfer's list as last handed out by <see cref="GetDV"/> or the queueing operations.</summary>
    public List<Maneuver> maneuvers = [];

    protected override void Start() => Init();

    /// <summary>Takes the ship's body, its orbit and the engine, and copies <see cref="targetPoint"/>; may run again.</summary>
    public void Init()
    {
        shipNbody = GetComponent<NBody>();
        if (shipNbody is null) DemoLog.Error("Did not find attached NBody");
        var predictors = GetComponentsInChildren<OrbitPredictor>(true);
        if (predictors.Length == 0) DemoLog.Error("Script requires an attached OrbitPredictor component");
        shipPredictor = predictors.FirstOrDefault(p => !p.velocityFromScript);
        shipOrbit = shipPredictor?.GetOrbitUniversal();
        ov = Orbivant.Instance();
        targetPoint3d = new Vector3d(targetPoint);
    }

    /// <summary>The ship's orbit, taken from its predictor once that has one; null without a predictor.</summary>
    private OrbitUniversal? ShipOrbit()
    {
        if (shipPredictor is null && shipNbody is null) Init();
        if (shipOrbit is null && shipPredictor is not null)
        {
            if (shipPredictor.GetOrbitUniversal() is null) shipPredictor.Init();
            shipOrbit = shipPredictor.GetOrbitUniversal();
        }
        return shipOrbit;
    }
}
