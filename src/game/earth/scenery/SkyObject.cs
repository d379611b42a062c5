using Platform;

namespace Game;

/// <summary>A cloud or star field spawned by the <see cref="SkySpawnSystem"/>: clouds drift along their x axis;
/// once the flying rocket is farther than <see cref="distance"/> the object removes itself.</summary>
public sealed class SkyObject : Component
{
    /// <summary>Distance from the flying rocket beyond which the object is removed, units.</summary>
    public float distance = 1000f;

    /// <summary>Drift of clouds, units per second.</summary>
    public float cloudsMovingSpeed = 0.1f;

    public SceneObject? spaceRocket;
    public LifeCycle? lifecycle;

    protected override void Start()
    {
        spaceRocket = SceneObject.FindWithTag(Tags.SpaceRocket);
        lifecycle = SceneObject.FindWithTag(Tags.LifeCycle)?.GetComponent<LifeCycle>();
    }

    protected override void Frame()
    {
        if (lifecycle is { cameraInBuldingArea: true }) return;
        if (SceneObject.Tag == Tags.Clouds) Transform.Position += Transform.Right * (cloudsMovingSpeed * Time.Delta);
        if (spaceRocket is null || spaceRocket.IsDestroyed || spaceRocket.GetComponent<Rocket>() is not { inFlight: true }) return;
        if (System.Numerics.Vector3.Distance(spaceRocket.Transform.Position, Transform.Position) > distance) SceneObject.Destroy(SceneObject);
    }
}
