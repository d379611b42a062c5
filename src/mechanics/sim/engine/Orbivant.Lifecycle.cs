using Platform;

namespace Mechanics;

public partial class Orbivant
{
    private static Orbivant? instance;

    /// <summary>
    /// The engine of the running scene. While none is stored (or the stored one is destroyed or belongs to
    /// another runtime) each call searches the scene (also while it is being built) and stores what it finds,
    /// possibly null. Worker threads read it only after the main thread has stored it.
    /// </summary>
    public static Orbivant? Instance()
    {
        var stored = Volatile.Read(ref instance);
        if (IsLive(stored)) return stored;
        var rt = Runtime.Current;
        if (rt is null || rt.IsDisposed) return null;
        var found = SceneObject.FindFirst<Orbivant>() ?? FindInSceneBeingBuilt(rt);
        Volatile.Write(ref instance, found);
        return found;
    }

    private static bool IsLive(Orbivant? o) =>
        o is not null && !o.IsDestroyed && o.SceneObject is not null && ReferenceEquals(o.Runtime, Runtime.Current);

    protected override void Wake()
    {
        if (!IsLive(instance)) Volatile.Write(ref instance, this);
        else if (!ReferenceEquals(instance, this)) MechLog.Warning("More than one Orbivant in Scene");

        engineDt = 1.0 / (stepsPerFrame * PHYSICS_FPS);
        particle_dt = 1.0 / (particleStepsPerFrame * PHYSICS_FPS);
        ovStartList = [];
        if (mapToSceneObject is not null)
        {
            mapToSceneDelegate = mapToSceneObject.GetComponent<OVMapToSceneInterface>();
            if (mapToSceneDelegate is null) MechLog.Error("Map to scene game object does not implement OVMapToSceneInterface");
        }
        mapToScene = useTransform || mapToSceneDelegate is not null;
        if (multiplayerInterfaceObject is not null)
        {
            ovMultiplayerIF = multiplayerInterfaceObject.GetComponent<OVMultiplayerInterface>();
            if (ovMultiplayerIF is null) MechLog.Error("Multiplayer interface object does not implement OVMultiplayerInterface");
        }
        if (massScale == 0f || physToWorldFactor == 0f || _timeScale == 0f)
        {
            MechLog.Error(massScale == 0f ? "Cannot evolve with massScale = 0"
                : physToWorldFactor == 0f ? "Cannot evolve with physToWorldFactor = 0"
                : "Cannot evolve with timeScale = 0");
            return;
        }
        massScale = (float)GravityScaler.UpdateMassScale(units, _timeScale, _lengthScale, massScale);
        addedByScript = [];
        offRailsDefered = [];
        worldState = new GravityState(arraySize);
        SetAlgorithm(algorithm);
    }

    protected override void Start()
    {
        if (!HasWorld) return;
        RegisterConsoleCommands();
        evolve = evolveAtStart;
        Setup();
        SceneObject.Find("StateSaver")?.GetComponent<IStateSaverHook>()?.initializeStateSaver();
    }

    protected override void FixedStep()
    {
        if (updateMode != UpdateMode.UPDATE) PhysicsLoop();
    }

    protected override void Frame()
    {
        orbitPredictorCounter = orbitPredictorCounter + 1 < orbitPredictorInterval ? orbitPredictorCounter + 1 : 0;
        if (updateMode == UpdateMode.FIXED_INTERPOLATE) UpdateSceneObjects();
        else if (updateMode == UpdateMode.UPDATE) PhysicsLoop();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) Volatile.Write(ref instance, null);
    }

    /// <summary>The current slot of the orbit predictors' refresh cycle.</summary>
    public int GetOrbitPredictorCounter() => orbitPredictorCounter;

    /// <summary>Game seconds since the scene loaded (the fixed clock inside a fixed step).</summary>
    private float GameTime => Runtime.Clock.Time;
}
