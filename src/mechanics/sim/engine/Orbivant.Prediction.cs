using System.Numerics;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Switches trajectory prediction on (rebuilt at the next loop, lines shown) or off (lines cleared and hidden).</summary>
    public void SetTrajectoryPrediction(bool newState)
    {
        if (newState == trajectoryPrediction) return;
        trajectoryPrediction = newState;
        trajectoryRestart = newState;
        if (!HasWorld) return;
        for (int i = 0; i < worldState.numBodies; i++)
        {
            var line = trajectories[i];
            if (line is null || !worldState.nbodyStates[i].isActive) continue;
            if (!newState) line.Cleanup();
            line.SceneObject.SetActive(newState);
        }
    }

    /// <summary>While prediction is on, asks for it to be rebuilt at the next physics loop.</summary>
    public void TrajectoryRestart()
    {
        if (trajectoryPrediction) trajectoryRestart = true;
    }

    /// <summary>The prediction reached its full look-ahead in its last advance.</summary>
    public bool TrajectoryUpToDate() => trajectoryUpToDate;

    /// <summary>Makes a fresh prediction copy of the world and restarts every active body's line.</summary>
    private void ResetTrajectoryPrediction()
    {
        var ws = worldState!;
        trajectoryState = new GravityState(ws) { hasTrajectories = true };
        for (int i = 0; i < ws.numBodies; i++)
        {
            if (ws.nbodyStates[i].isActive) trajectories[i]?.Init((float)ws.time);
        }
        trajectoryRestart = false;
    }

    /// <summary>
    /// Advances the prediction for a loop that asked for <paramref name="g"/> of physics time: at most
    /// trajectoryComputeFactor × g, exactly to the horizon once that fits in one request.
    /// </summary>
    private void AdvanceTrajectoryPrediction(double g)
    {
        if (trajectoryState is null) return;
        trajectoryUpToDate = true;
        double s = worldState!.time + trajectoryTime - trajectoryState.time;
        if (g < s)
        {
            s = Math.Min(trajectoryComputeFactor * g, trajectoryTime);
            trajectoryUpToDate = false;
        }
        trajectoryState.Evolve(this, s);
    }

    /// <summary>Feeds the prediction lines after each integrator step of the prediction state.</summary>
    public void UpdateTrajectories()
    {
        var ps = trajectoryState;
        if (ps is null || !HasWorld) return;
        float predictionTime = (float)ps.time;
        float worldTime = (float)worldState.time;
        for (int i = 0; i < worldState.numBodies; i++)
        {
            var line = trajectories[i];
            if (line is null || !worldState.nbodyStates[i].isActive) continue;
            ref var s = ref ps.nbodyStates[i];
            var point = new Vector3((float)s.r_x, (float)s.r_y, (float)s.r_z) * physToWorldFactor;
            line.AddPoint(point, predictionTime, worldTime);
            if (line.recordData) line.AddData(point, new Vector3((float)s.v_x, (float)s.v_y, (float)s.v_z), predictionTime);
        }
    }
}
