using Platform;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Offers the engine's console commands to the developer console; implemented with the console.</summary>
    partial void RegisterConsoleCommands();

    /// <summary>
    /// Sets the engine up: scales every body of the scene to physics units, registers the bodies (auto-detect or
    /// explicit), prepares the world and runs the start callbacks. Called at start, and by a physics loop that
    /// finds evolving on while the engine is not set up. An engine already set up is cleared first.
    /// </summary>
    public void Setup()
    {
        if (!HasWorld) return;
        if (isSetup) Clear();
        worldState.numBodies = 0;
        massScale = (float)GravityScaler.UpdateMassScale(units, _timeScale, _lengthScale, massScale);
        GravityScaler.ScaleScene(units, _lengthScale);
        offRailsDefered = [];
        if (algorithm != integratorAlgorithm) MakeIntegrator(algorithm);
        if (detectNbodies) RegisterDetected();
        else RegisterExplicit();
        worldState.ResetPhysicalTime();
        physTimeError = 0;
        previousPhyLoopGameTime = GameTime;
        worldState.PreEvolve(this);
        UpdateSceneObjects();
        ClearTrails();
        if (trajectoryPrediction) ResetTrajectoryPrediction();
        isSetup = true;
        RunStartCallbacks();
        if (setCenterOfMass) ApplyCenterOfMass();
    }

    public bool IsSetup() => isSetup;

    /// <summary>Clears every trail drawn under a body, so that none shows the jump to the set-up positions.</summary>
    private static void ClearTrails()
    {
        foreach (var nbody in SceneObject.FindAll<NBody>())
        {
            foreach (var trail in nbody.GetComponentsInChildren<Trail>(true)) trail.Clear();
        }
    }

    private void RegisterDetected()
    {
        if (addedByScript.Count > 0) MechLog.Warning("Using auto-detect but some bodies added by script before starting. ");
        var found = SceneObject.FindAll<NBody>().Where(b => b.IsActiveAndEnabled).ToList();
        int size = GROW_SIZE + found.Count;
        if (bodies.Length > 0) size += CountBodies(bodies);
        InitTables(size);
        if (found.Count == 0)
        {
            MechLog.Info("No NBodies in scene at start");
            return;
        }
        foreach (var nbody in SortedByDepth(found)) SetupOneSceneObject(nbody.SceneObject, nbody);
    }

    private void RegisterExplicit()
    {
        InitTables(CountBodies(bodies) + CountBodies(addedByScript) + GROW_SIZE);
        foreach (var o in bodies)
        {
            if (o is not null && !o.IsDestroyed) SetupSceneObjectAndChildren(o);
        }
        foreach (var o in addedByScript)
        {
            if (!o.IsDestroyed) SetupSceneObjectAndChildren(o);
        }
        addedByScript.Clear();
    }

    private static int CountBodies(IEnumerable<SceneObject?> objects) =>
        objects.Where(o => o is not null && !o.IsDestroyed).Sum(o => o!.GetComponentsInChildren<NBody>(true).Length);

    /// <summary>Registers the active bodies on the object and its descendants, centres first.</summary>
    private void SetupSceneObjectAndChildren(SceneObject o)
    {
        var list = o.GetComponentsInChildren<NBody>().Where(b => b.IsActiveAndEnabled).ToList();
        foreach (var nbody in SortedByDepth(list)) SetupOneSceneObject(nbody.SceneObject, nbody);
    }

    private static IEnumerable<NBody> SortedByDepth(List<NBody> list)
    {
        foreach (var nbody in list) nbody.CalcOrbitDepth();
        return list.OrderBy(b => b.orbitDepth).ToList();
    }

    /// <summary>Registers one body: handle, table slot, on-rails record when its orbit is on rails, world-state record.</summary>
    private void SetupOneSceneObject(SceneObject o, NBody nbody)
    {
        var ws = worldState!;
        if (nbody.engineRef is not null)
        {
            MechLog.Error("Duplicte add: already have an engine ref for " + o.Name);
            return;
        }
        var handle = new EngineRef(BodyType.MASSIVE);
        IFixedOrbit? candidate = o.GetComponent<IOrbitSequenceSeam>() ?? o.GetComponent<IFixedOrbit>();
        if (arraySize < ws.numBodies + 1) GrowTables(GROW_SIZE);
        nbody.InitPosition(this);
        int index = ws.numBodies;
        foreach (var child in o.Transform.Children)
        {
            var line = child.SceneObject.GetComponent<Trajectory>();
            if (line is null) continue;
            trajectories[index] = line;
            break;
        }
        handle.index = index;
        gameNBodies[index] = nbody;
        nbody.engineRef = handle;
        if (candidate is not null && candidate.IsOnRails())
        {
            var fixedBody = new FixedBody(nbody, candidate);
            handle.fixedBody = fixedBody;
            handle.bodyType = BodyType.FIXED;
            ws.AddFixedBody(this, index, fixedBody, candidate);
        }
        ws.AddNBody(nbody, massScale, physToWorldFactor);
        nbody.OVUpdate(nbody.initialPhysPosition, nbody.vel_phys, this);
        ovMultiplayerIF?.AddedBody(o, nbody);
    }

    /// <summary>Sizes the body table, the prediction-line table, the world state's records and the integrator.</summary>
    private void InitTables(int size)
    {
        arraySize = size;
        worldState!.InitArrays(size);
        gameNBodies = new NBody?[size];
        trajectories = new Trajectory?[size];
        worldState.integrator?.Setup(arraySize, engineDt);
    }

    private void GrowTables(int growBy)
    {
        worldState!.GrowArrays(growBy);
        Array.Resize(ref gameNBodies, arraySize + growBy);
        Array.Resize(ref trajectories, arraySize + growBy);
        arraySize += growBy;
    }

    private void RunStartCallbacks()
    {
        var list = ovStartList;
        ovStartList = [];
        list.Sort((a, b) => a.priority - b.priority);
        foreach (var entry in list) entry.callback();
    }

    /// <summary>Registers a start callback (priority 0); after set-up it runs at once.</summary>
    public void AddOVStartCallback(OVStart callback) => AddOVStartCallback(callback, 0);

    /// <summary>Registers a start callback; lower priorities run first. After set-up it runs at once.</summary>
    public void AddOVStartCallback(OVStart callback, int priority)
    {
        if (isSetup) callback();
        else ovStartList.Add(new OVStartListEntry(priority, callback));
    }
}
