using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// The simulation engine: one per simulated scene, reached through <see cref="Instance"/>. It ties every
/// simulated scene object (its <see cref="NBody"/>) to a record of the world state, advances the world in step
/// with game time and places the scene objects. Everything runs on the main thread inside the component's
/// callbacks; worker threads use copies of the world state. Settings are the public fields below, set by the
/// scene before the engine wakes.
/// </summary>
public partial class Orbivant : Component
{
    /// <summary>Fixed physics steps per second of game time that the step sizes assume.</summary>
    public const double PHYSICS_FPS = 50.0;

    /// <summary>Slots added whenever the body table is full.</summary>
    public const int GROW_SIZE = 500;

    /// <summary>Designer masses at or below this take impulses as plain velocity changes.</summary>
    public const float MASSLESS_LIMIT = 1e-6f;

    /// <summary>Auto-detect: at set-up every active body of the scene is registered; false: <see cref="bodies"/>, then the queue.</summary>
    public bool detectNbodies = true;

    /// <summary>Explicit mode: objects whose bodies (with descendants) are registered, in order.</summary>
    public SceneObject[] bodies = [];

    /// <summary>Value given to <see cref="evolve"/> at start.</summary>
    public bool evolveAtStart = true;

    /// <summary>The simulation advances while true.</summary>
    public bool evolve;

    /// <summary>Unit system of the designer's values.</summary>
    public GravityScaler.Units units = GravityScaler.Units.DIMENSIONLESS;

    /// <summary>Backing value of <see cref="lengthScale"/>.</summary>
    private float _lengthScale = 1f;

    /// <summary>Backing value of <see cref="timeScale"/>.</summary>
    private float _timeScale = 1f;

    /// <summary>Designer masses to physics masses (G = 1); recomputed at set-up outside <c>DIMENSIONLESS</c> units.</summary>
    public float massScale = 1f;

    /// <summary>Scene length per physics length.</summary>
    public float physToWorldFactor = 1f;

    /// <summary>Physics time per second of game time.</summary>
    public float timeZoom = 1f;

    /// <summary>Integrator made when the object wakes, and again at set-up when this changed since.</summary>
    public Algorithm algorithm = Algorithm.LEAPFROG;

    /// <summary>Force law.</summary>
    public ForceChooser.Forces force = ForceChooser.Forces.Gravity;

    /// <summary>When the physics loop runs.</summary>
    public UpdateMode updateMode = UpdateMode.FIXED_UPDATE;

    /// <summary>Integrator steps per fixed physics step.</summary>
    public int stepsPerFrame = 8;

    /// <summary>Particle steps per fixed physics step.</summary>
    public int particleStepsPerFrame = 2;

    /// <summary>Map physics positions through the engine object's own scale, rotation and position.</summary>
    public bool useTransform;

    /// <summary>Object whose <see cref="OVMapToSceneInterface"/> maps positions onto the scene.</summary>
    public SceneObject? mapToSceneObject;

    /// <summary>Object whose <see cref="OVMultiplayerInterface"/> is told of bodies and changes.</summary>
    public SceneObject? multiplayerInterfaceObject;

    /// <summary>Orbits lie in the scene's x-z plane; read by the orbit components.</summary>
    public bool xzOrbits;

    /// <summary>Keep the centre of mass at <see cref="cmPosition"/> moving with <see cref="cmVelocity"/>.</summary>
    public bool setCenterOfMass;

    /// <summary>Centre-of-mass target, physics units.</summary>
    public Vector3 cmPosition;

    /// <summary>Centre-of-mass velocity target, physics units.</summary>
    public Vector3 cmVelocity;

    /// <summary>Length of the orbit predictors' refresh cycle in rendered frames.</summary>
    public int orbitPredictorInterval = 1;

    /// <summary>Read by the orbit predictors.</summary>
    public bool orbitPredictorKeplerOpt;

    /// <summary>Trajectory prediction on.</summary>
    public bool trajectoryPrediction;

    /// <summary>How far ahead the prediction runs, physics time.</summary>
    public float trajectoryTime = 15f;

    /// <summary>How much faster than the world the prediction may advance per physics step.</summary>
    public float trajectoryComputeFactor = 4f;

    /// <summary>Read by the prediction lines.</summary>
    public SceneObject? trajectoryCanvas;

    /// <summary>Read by the prediction lines.</summary>
    public SceneObject? markerParent;

    /// <summary>Calendar date of physics time 0.</summary>
    public int startTimeYear = 2020;

    public int startTimeMonth = 1;

    public int startTimeDay = 1;

    /// <summary>Time of day of physics time 0, hours UTC.</summary>
    public double startTimeTimeOfDayUTC;

    /// <summary>Remember which settings-panel sections are open; nothing reads them at run time.</summary>
    public bool editorShowAdvanced, editorShowScale, editorShowScaleDetails, editorCMfoldout, editorShowTrajectory, editorShowStartTime;

    /// <summary>Wakes and starts before other components, so that bodies find it set up.</summary>
    public override int ExecutionOrder => -1000;
}
