using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A planet in the sky that spins, with its cloud layer spinning at its own pace: both turn about the
/// world's vertical axis each frame, in degrees per second of <c>speed × generalSpeed</c> in the sense of
/// their "way" (-1 or 1). The planet starts at a random whole-degree angle. Main thread.
/// </summary>
public sealed class MyPlanetRotation : Component
{
    public SceneObject? planet;
    public SceneObject? clouds;

    /// <summary>Sense of turning of the planet and of the clouds: -1 or 1.</summary>
    public float rotationPlanetWay = -1f, rotationCloudsWay = -1f;

    /// <summary>Degrees per second, before <see cref="generalSpeed"/>.</summary>
    public float speedPlanetRotation = 1f, speedCloudRotation = 1f;

    /// <summary>Factor on both speeds.</summary>
    public float generalSpeed = 1f;

    protected override void Start()
    {
        if (planet is null) return;
        Rand.Seed(DateTime.Now.Millisecond);
        Turn(planet, Rand.Range(0, 360));
    }

    protected override void Frame()
    {
        float dt = Time.Delta;
        if (clouds is not null) Turn(clouds, rotationCloudsWay * dt * speedCloudRotation * generalSpeed);
        if (planet is not null) Turn(planet, rotationPlanetWay * dt * speedPlanetRotation * generalSpeed);
    }

    private static void Turn(SceneObject o, float degrees) =>
        o.Transform.Rotation = Rotations.AngleAxis(degrees, Vector3.UnitY) * o.Transform.Rotation;
}
