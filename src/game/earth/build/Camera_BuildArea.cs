using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The build camera: follows the top part at <see cref="height_gap"/> above it, zooms by part size, and tells
/// the build area when the stack is full. Per rendered frame, main thread.
/// </summary>
public sealed class Camera_BuildArea : Component
{
    public BuildRocket? buildRocket;

    /// <summary>The camera's height above the top part, units.</summary>
    public float height_gap = 2f;

    /// <summary>Field of view, degrees.</summary>
    public float current_zoom = 60f;

    public float target_zoom = 60f;

    /// <summary>Camera height at which the stack is full, world units.</summary>
    public float heightLimit = -20f;

    /// <summary>The parts found at the last add.</summary>
    public List<RocketPart> rocket_parts = new();

    private Camera? cam;

    protected override void Start()
    {
        buildRocket = SceneObject.FindWithTag(Tags.BuildArea)?.GetComponent<BuildRocket>();
        cam = GetComponent<Camera>();
    }

    protected override void LateFrame()
    {
        if (buildRocket is null) return;
        var r = buildRocket.rocket?.GetComponent<Rocket>();
        if (buildRocket.lastPart is { IsDestroyed: false } top && r is { inBuldingArea: true }) cameraMovement(top);
        buildRocket.limitReeached = Transform.Position.Y > heightLimit;
    }

    public void cameraMovement(SceneObject target)
    {
        float f = Math.Clamp(Time.Delta, 0f, 1f);
        var p = Transform.Position;
        float y = p.Y + (target.Transform.Position.Y + height_gap - p.Y) * f;
        Transform.Position = new Vector3(p.X, y, p.Z);
        current_zoom += (target_zoom - current_zoom) * f;
        if (cam is not null) cam.FieldOfView = current_zoom;
    }

    /// <summary>Zoom target and height gap from the newest part's size.</summary>
    public void check_size_of_rocket(SceneObject? rocket)
    {
        rocket_parts.Clear();
        rocket_parts.AddRange(SceneObject.FindAll<RocketPart>());
        if (rocket_parts.Count == 0) return;
        switch (rocket_parts[^1].size)
        {
            case 1: target_zoom = 30f; height_gap = 1.2f; break;
            case 2: target_zoom = 40f; height_gap = 1.8f; break;
            case 3: target_zoom = 60f; height_gap = 3.5f; break;
        }
    }
}
