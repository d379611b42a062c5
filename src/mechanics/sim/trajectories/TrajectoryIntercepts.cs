using Platform;

namespace Mechanics;

/// <summary>Marks where a ship's recorded predicted path meets a target's. Main thread.</summary>
public class TrajectoryIntercepts : Component
{
    public Trajectory? spaceship;

    public Trajectory? target;

    /// <summary>Marker of an intercept with a small time difference.</summary>
    public SceneObject? interceptSymbol;

    /// <summary>Marker of an intercept with a large time difference.</summary>
    public SceneObject? rendezvousSymbol;

    /// <summary>The last result.</summary>
    public List<TrajectoryData.Intercept> intercepts = [];

    public List<SceneObject> markers = [];

    /// <summary>Finds the intercepts and marks each at the ship's point.</summary>
    public void ComputeAndMarkIntercepts(float deltaDistance, float deltaTime, float rendezvousDT)
    {
        ClearMarkers();
        if (spaceship is null || target is null) return;
        intercepts = spaceship.GetData().GetIntercepts(target.GetData(), deltaDistance, deltaTime);
        foreach (var i in intercepts)
        {
            var template = Math.Abs(i.dT) < rendezvousDT ? interceptSymbol : rendezvousSymbol;
            if (template is null) continue;
            var marker = SceneObject.Instantiate(template);
            marker.Transform.Position = i.tp1.r;
            markers.Add(marker);
        }
    }

    public void ClearMarkers()
    {
        foreach (var m in markers) SceneObject.Destroy(m);
        markers.Clear();
    }

    public List<TrajectoryData.Intercept> GetIntercepts() => intercepts;
}
