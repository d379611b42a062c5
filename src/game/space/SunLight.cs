using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The Sun's light in space: a directional light aimed from the Sun at what the space camera follows, so that
/// the craft in view, and the planet beside it, have their day side toward the Sun. One light serves the
/// scene, so a world far from the followed object is lit as if it stood beside it; the camera follows one
/// object at a time. With the Sun itself followed the light keeps its last direction. Per frame, main thread.
/// </summary>
public sealed class SunLight : Component
{
    /// <summary>The Sun; found by name at start when not set.</summary>
    public Transform? sun;

    /// <summary>The space camera, whose target is lit; found at start when not set.</summary>
    public CameraScript? view;

    protected override void Start()
    {
        sun ??= SceneObject.Find("Sun")?.Transform;
        view ??= SceneObject.FindFirst<CameraScript>();
        Aim();
    }

    protected override void LateFrame() => Aim();

    private void Aim()
    {
        if (sun is null || sun.SceneObject.IsDestroyed || view is null || view.IsDestroyed) return;
        var lit = view.target is { } t && !t.SceneObject.IsDestroyed ? t.Position : view.Transform.Position;
        var d = lit - sun.Position;
        if (d.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
    }
}
