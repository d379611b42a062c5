using System.Diagnostics.CodeAnalysis;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Integrator step, physics time: 1/(stepsPerFrame × PHYSICS_FPS).</summary>
    public double engineDt = 1.0 / (8 * PHYSICS_FPS);

    /// <summary>Particle step, physics time: 1/(particleStepsPerFrame × PHYSICS_FPS).</summary>
    public double particle_dt = 1.0 / (2 * PHYSICS_FPS);

    /// <summary>The live world; made when the object wakes (null when a scale is 0).</summary>
    public GravityState? worldState;

    /// <summary>The copy that trajectory prediction runs ahead; null until prediction first resets.</summary>
    public GravityState? trajectoryState;

    /// <summary>Slots of the body table, the prediction-line table and the world state's records.</summary>
    public int arraySize;

    /// <summary>The body table: slot i holds the body of world-state record i.</summary>
    public NBody?[] gameNBodies = [];

    /// <summary>Slot i holds the prediction line of body i, or null.</summary>
    public Trajectory?[] trajectories = [];

    /// <summary>Objects given to <see cref="AddBody"/> before set-up, in call order.</summary>
    public List<Platform.SceneObject> addedByScript = [];

    /// <summary>Bodies taken off rails whose on-rails records leave at the next physics loop.</summary>
    public List<NBody> offRailsDefered = [];

    /// <summary>The force law instance; null for the built-in Newtonian force.</summary>
    public IForceDelegate? forceDelegate;

    /// <summary>Start callbacks waiting for set-up.</summary>
    public List<OVStartListEntry> ovStartList = [];

    /// <summary>The bodies have been registered and the world prepared.</summary>
    public bool isSetup;

    public OVMapToSceneInterface? mapToSceneDelegate;

    /// <summary><see cref="useTransform"/> or a mapping delegate is present.</summary>
    public bool mapToScene;

    public OVMultiplayerInterface? ovMultiplayerIF;

    /// <summary>Game time (seconds since the scene loaded) at the end of the last physics loop.</summary>
    public float previousPhyLoopGameTime;

    /// <summary>Physics time advanced minus physics time requested in the last evolving loop.</summary>
    public double physTimeError;

    /// <summary>Physics time requested in the last evolving loop.</summary>
    public double lastWorldDt;

    /// <summary>The orbit predictors' refresh counter, 0 to orbitPredictorInterval − 1.</summary>
    public int orbitPredictorCounter;

    public bool timeZoomChangePending;

    public float newTimeZoom;

    /// <summary>The prediction must be rebuilt at the next physics loop; set only while prediction is on.</summary>
    public bool trajectoryRestart;

    /// <summary>The prediction reached its full look-ahead in its last advance.</summary>
    public bool trajectoryUpToDate;

    /// <summary>Single-step mode: one physics loop per <see cref="EvolveOneFixedStep"/>.</summary>
    public bool singleStep;

    /// <summary>The one loop single-step mode permits has run.</summary>
    public bool stepHasRun;

    /// <summary>The algorithm the integrator was made for, to notice a later write of <see cref="algorithm"/>.</summary>
    private Algorithm integratorAlgorithm;

    /// <summary>The engine has woken and owns a world state.</summary>
    [MemberNotNullWhen(true, nameof(worldState))]
    private bool HasWorld => worldState is not null;
}
