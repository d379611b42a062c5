using Platform;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>
    /// Registers the object's bodies (the object must carry one; it is scaled, its descendants are not), or queues
    /// the object before set-up. Flags the prediction and re-applies the centre of mass when that is on.
    /// </summary>
    public void AddBody(SceneObject o)
    {
        if (!HasWorld) return;
        if (isSetup)
        {
            var nbody = o.GetComponent<NBody>();
            if (nbody is null)
            {
                MechLog.Error("No NBody found on " + o.Name);
                return;
            }
            GravityScaler.ScaleNBody(nbody, units, _lengthScale);
            SetupSceneObjectAndChildren(o);
        }
        else
        {
            addedByScript.Add(o);
        }
        TrajectoryRestart();
        if (setCenterOfMass && isSetup) ApplyCenterOfMass();
    }

    /// <summary>
    /// Unregisters the object's body: its on-rails record and any deferred off-rails entry are dropped, the tables
    /// are compacted (later bodies move down one slot, handles included) and the handle is cleared.
    /// </summary>
    public void RemoveBody(SceneObject o)
    {
        var nbody = o.GetComponent<NBody>();
        if (nbody is null)
        {
            MechLog.Warning("object to remove has no NBody " + o.Name);
            return;
        }
        if (nbody.engineRef is null || !HasWorld)
        {
            MechLog.Warning("object to remove has not been added: " + o.Name);
            return;
        }
        offRailsDefered.Remove(nbody);
        worldState.RemoveFixedBody(nbody);
        int index = nbody.engineRef.index;
        int count = worldState.numBodies;
        for (int i = index; i < count - 1; i++)
        {
            gameNBodies[i] = gameNBodies[i + 1];
            trajectories[i] = trajectories[i + 1];
            if (gameNBodies[i]?.engineRef is { } h) h.index = i;
        }
        gameNBodies[count - 1] = null;
        trajectories[count - 1] = null;
        worldState.RemoveNBodyAt(index);
        TrajectoryRestart();
        if (setCenterOfMass) ApplyCenterOfMass();
        nbody.engineRef = null;
        ovMultiplayerIF?.RemovedBody(o);
    }

    /// <summary>Removes every body and leaves the engine not set up; the next evolving loop or <see cref="Setup"/> sets it up again.</summary>
    public void Clear()
    {
        if (!HasWorld) return;
        for (int i = worldState.numBodies - 1; i >= 0; i--)
        {
            var nbody = gameNBodies[i];
            if (nbody is not null && nbody.SceneObject is not null) RemoveBody(nbody.SceneObject);
        }
        foreach (var nbody in SceneObject.FindAll<NBody>(true)) nbody.engineRef = null;
        worldState.Clear();
        offRailsDefered.Clear();
        CancelFastForward();
        isSetup = false;
    }

    /// <summary>Starts (true) or pauses the simulation; on a start after set-up the bodies queued by script are registered.</summary>
    public void SetEvolve(bool evolve)
    {
        if (!isSetup) MechLog.Error("OV has not been setup. Cannot change evolve state");
        else if (evolve && !this.evolve)
        {
            var queued = addedByScript;
            addedByScript = [];
            foreach (var o in queued)
            {
                if (!o.IsDestroyed) SetupSceneObjectAndChildren(o);
            }
        }
        this.evolve = evolve;
    }

    public bool GetEvolve() => evolve;

    /// <summary>
    /// Chooses the integrator and instantiates the force law; refused while evolving. After set-up the new
    /// integrator is sized, given every body in index order and prepared.
    /// </summary>
    public void SetAlgorithm(Algorithm algorithm)
    {
        if (evolve)
        {
            MechLog.Error("Cannot change algorithm while evolving");
            return;
        }
        MakeIntegrator(algorithm);
    }

    private void MakeIntegrator(Algorithm algorithm)
    {
        if (!HasWorld) return;
        forceDelegate = ForceChooser.InstantiateForce(force, SceneObject);
        var before = worldState.integrator;
        worldState.SetAlgorithmAndForce(algorithm, forceDelegate);
        integratorAlgorithm = algorithm;
        var integrator = worldState.integrator;
        if (integrator is null || ReferenceEquals(integrator, before) || arraySize == 0) return;
        integrator.Setup(arraySize, engineDt);
        for (int i = 0; i < worldState.numBodies; i++) integrator.AddNBody(i, gameNBodies[i]!, worldState.nbodyStates);
        if (isSetup) integrator.PreEvolve(worldState);
    }

    public IForceDelegate? GetForceDelegate() => forceDelegate;

    public double GetParticleDt() => particle_dt;

    /// <summary>Lengths in the unit system to physics lengths; writing a new value rescales the scene.</summary>
    public float lengthScale
    {
        get => _lengthScale;
        set
        {
            if (value == _lengthScale) return;
            _lengthScale = value;
            massScale = (float)GravityScaler.UpdateMassScale(units, _timeScale, _lengthScale, massScale);
            if (Runtime.Current is not null) GravityScaler.ScaleScene(units, _lengthScale);
        }
    }

    /// <summary>Physics time per unit-system time; ignored while evolving.</summary>
    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (evolve) return;
            _timeScale = value;
            massScale = (float)GravityScaler.UpdateMassScale(units, _timeScale, _lengthScale, massScale);
        }
    }

    public float GetLengthScale() => _lengthScale;

    public float GetPhysicalScale() => physToWorldFactor;
}
