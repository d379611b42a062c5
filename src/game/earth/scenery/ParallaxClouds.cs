using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A cloud backdrop that trails the camera by <see cref="parallaxEffect"/> (0: fixed in the world, 1: fixed
/// on screen) in x and y, so that it seems far away; once the rocket is more than
/// <see cref="triggerDistance"/> away it jumps ahead of the rocket and trails from there. Main thread.
/// </summary>
public sealed class ParallaxClouds : Component
{
    /// <summary>Share of the camera's movement the clouds follow.</summary>
    public float parallaxEffect = 0.5f;

    public Transform? mainCameraTransform;

    /// <summary>Where the clouds stand when the camera is where it started.</summary>
    public Vector3 startPosition;

    public Rocket? rocket;

    /// <summary>Distance from the rocket beyond which the clouds jump ahead of it, units.</summary>
    public float triggerDistance = 100f;

    protected override void Start()
    {
        startPosition = Transform.Position;
        mainCameraTransform ??= SceneObject.FindWithTag(Tags.MainCamera)?.Transform;
        rocket ??= SceneObject.FindWithTag(Tags.SpaceRocket)?.GetComponent<Rocket>();
    }

    protected override void Frame()
    {
        if (mainCameraTransform is { } cam && !cam.SceneObject.IsDestroyed)
        {
            var c = cam.Position;
            Transform.Position = new Vector3(
                (c.X - startPosition.X) * parallaxEffect + startPosition.X,
                (c.Y - startPosition.Y) * parallaxEffect + startPosition.Y,
                startPosition.Z);
        }
        if (rocket is { IsDestroyed: false } r && Vector3.Distance(r.Transform.Position, Transform.Position) > triggerDistance)
        {
            Transform.Position = r.direction;
            startPosition = r.direction;
        }
    }
}
