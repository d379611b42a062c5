using Platform;

namespace Game;

/// <summary>
/// The launch smoke on the ground under the engines: follows the bottom engine sideways, grows with its
/// power and the nearness of the rocket, runs while the engine is on within <see cref="distanceFromGround"/>
/// of the smoke object. Per frame, main thread; no allocation after start.
/// </summary>
public sealed class SmokeSystem : Component
{
    /// <summary>Every particle system of the object and its children, gathered at start.</summary>
    public ParticleSystem[] rocketSmoke = [];

    public SceneObject? Rocket;
    public RocketController? rocket_data;
    public Rocket? rocket_main_data;

    /// <summary>Distance from the smoke object within which the smoke runs, units.</summary>
    public float distanceFromGround = 50f;

    /// <summary>Factor of the smoke's start size.</summary>
    public float sizeSensitivity = 2f;

    /// <summary>Factor of the smoke's start speed.</summary>
    public float speedSensitivty = 2f;

    /// <summary>The last measured distance to the rocket's bottom part, units.</summary>
    public float distance = 1f;

    public bool started;

    /// <summary>The smoke is on.</summary>
    public bool operationFinished;

    protected override void Start()
    {
        rocketSmoke = GetComponentsInChildren<ParticleSystem>(true);
        Rocket = SceneObject.FindWithTag(Tags.SpaceRocket);
        rocket_data = Rocket?.GetComponent<RocketController>();
        rocket_main_data = Rocket?.GetComponent<Rocket>();
    }

    protected override void Frame()
    {
        if (rocket_main_data is null || rocket_main_data.IsDestroyed || rocket_main_data.inSpace) return;
        adaptRocketSmoke();
    }

    public void adaptRocketSmoke()
    {
        var part = rocket_main_data!.currentPart;
        if (part is null || part.IsDestroyed)
        {
            if (operationFinished) stopRocketSmoke();
            operationFinished = false;
            return;
        }
        if (part.Tag == Tags.Engine && distance > 0f && part.GetComponent<Engine>() is { } engine)
        {
            var t = part.Transform;
            if (Physics.Raycast(t.Position, -t.Up, out var hit))
            {
                var p = Transform.Position;
                Transform.Position = new System.Numerics.Vector3(hit.Point.X, p.Y, p.Z);
                float q = engine.current_power / 20f * (engine.power / 1000f) + 4f;
                float size = sizeSensitivity * q / distance, speed = speedSensitivty * q / distance;
                foreach (var s in rocketSmoke)
                {
                    s.StartSize = size;
                    s.StartSpeed = speed;
                }
            }
        }
        if (rocket_data is { engine: true })
        {
            distance = System.Numerics.Vector3.Distance(Transform.Position, part.Transform.Position);
            if (distance < distanceFromGround)
            {
                if (!started) startRocketSmoke();
                operationFinished = true;
                return;
            }
        }
        if (operationFinished) stopRocketSmoke();
        operationFinished = false;
    }

    public void startRocketSmoke()
    {
        foreach (var s in rocketSmoke)
        {
            s.Restart();
            s.EmissionEnabled = true;
            s.Play();
        }
        started = true;
    }

    public void stopRocketSmoke()
    {
        foreach (var s in rocketSmoke)
        {
            s.EmissionEnabled = false;
            s.Stop();
        }
        started = false;
    }
}
