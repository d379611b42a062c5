using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The launch tower on "LifeCycle": arms that clamp to a built rocket, sparks while it waits, arms that swing
/// back at liftoff and the tower-cleared sound. Does nothing once the rocket is in space. Per frame, main thread.
/// </summary>
public sealed class Launch_Structure : Component
{
    /// <summary>The tower arms, each with a <see cref="LaunchStructure_Sensors"/>.</summary>
    public SceneObject[] objects = [];

    public Vector3[] originalLocation = [];
    public Quaternion[] originalRotation = [];

    /// <summary>The arms have found the rocket.</summary>
    public bool attached;

    /// <summary>The arms are swinging back.</summary>
    public bool toRelease;

    public SceneObject? spaceRocket;

    /// <summary>The pad sparks.</summary>
    public SparkSystem? sparkSystem;

    public RocketController? rocket_data;

    /// <summary>The sparks were stopped by the engine start.</summary>
    public bool operationFinished;

    /// <summary>The tower-cleared sound has played.</summary>
    public bool towerCleard;

    protected override void Wake()
    {
        spaceRocket = SceneObject.FindWithTag(Tags.SpaceRocket);
        originalLocation = new Vector3[objects.Length];
        originalRotation = new Quaternion[objects.Length];
        for (int i = 0; i < objects.Length; i++)
        {
            originalLocation[i] = objects[i].Transform.Position;
            originalRotation[i] = objects[i].Transform.Rotation;
        }
        rocket_data = spaceRocket?.GetComponent<RocketController>();
    }

    private Rocket? rocket => spaceRocket?.GetComponent<Rocket>();

    protected override void Frame()
    {
        var r = rocket;
        if (r is null || r.inSpace) return;
        if (!operationFinished && rocket_data is { engine: true })
        {
            sparkSystem?.stopSparks();
            operationFinished = true;
        }
        if (spaceRocket!.Transform.Position.Y > 30f && !towerCleard)
        {
            towerCleard = true;
            SceneObject.Find("LifeCycle")?.GetComponent<LifeCycle>()?.towerClearedSound?.Play();
        }
        if (!attached && r.buildStatus)
        {
            foreach (var arm in objects) arm.GetComponent<LaunchStructure_Sensors>()?.AttachToRocket();
        }
        if (toRelease) swingBack();
    }

    private void swingBack()
    {
        float f = Math.Clamp(Time.Delta, 0f, 1f);
        for (int i = 0; i < objects.Length; i++)
        {
            var t = objects[i].Transform;
            t.Position += (originalLocation[i] - t.Position) * f;
            if (Vector3.Distance(t.Position, originalLocation[i]) < 0.02f) toRelease = false;
        }
    }

    /// <summary>Liftoff: the rocket is released and flying, the arms swing back, the sparks stop.</summary>
    public void release()
    {
        var r = rocket;
        if (r is not null)
        {
            r.released = true;
            r.setInFlight();
        }
        toRelease = true;
        sparkSystem?.stopSparks();
    }

    public void resetStructure()
    {
        for (int i = 0; i < objects.Length; i++) objects[i].Transform.SetPositionAndRotation(originalLocation[i], originalRotation[i]);
        var life = SceneObject.Find("LifeCycle")?.GetComponent<LifeCycle>();
        if (life is not null) life.rollProgram = false;
        towerCleard = attached = operationFinished = false;
        toRelease = false;
        sparkSystem?.stopSparks();
    }
}
