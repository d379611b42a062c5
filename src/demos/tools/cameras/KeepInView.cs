using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// Widens the view of a <see cref="CameraSpin"/> boom on the same object so that every one of <see cref="targets"/>
/// stays within <see cref="margin"/> of the picture's half-width and half-height: bodies that fly apart stay in the
/// picture instead of leaving an empty view. It only ever widens, so close passes near the start keep the view the
/// scene framed. As it widens, the camera's clip planes go out with it and the targets' trails widen with it, so
/// that they stay drawn and a few pixels wide. Runs after the bodies have moved in the frame. Main thread.
/// </summary>
public sealed class KeepInView : Component
{
    /// <summary>The objects to keep in the picture.</summary>
    public Transform[] targets = [];

    /// <summary>Fraction of the half-width and half-height the targets may reach, clear of the corner panels.</summary>
    public float margin = 0.75f;

    [NotCopied]
    private CameraSpin? spin;

    [NotCopied]
    private Camera? camera;

    /// <summary>The camera's distance from the boom, its clip planes and each target trail's width at zoom size 1.</summary>
    [NotCopied]
    private float distance, near, far;

    [NotCopied]
    private (Trail trail, float width)[] trails = [];

    public override int ExecutionOrder => 50;

    protected override void Start()
    {
        spin = GetComponent<CameraSpin>();
        camera = GetComponentInChildren<Camera>();
        if (spin is null || camera is null) return;
        distance = camera.Transform.LocalPosition.Length() / spin.zoomSize;
        (near, far) = (camera.NearClip / spin.zoomSize, camera.FarClip / spin.zoomSize);
        trails = targets.Select(t => t.SceneObject.GetComponent<Trail>()).OfType<Trail>()
            .Select(t => (t, t.WidthMultiplier / spin.zoomSize)).ToArray();
    }

    protected override void LateFrame()
    {
        if (spin is null || camera is null || !(distance > 0f)) return;
        var needed = NeededZoom();
        if (!(needed > spin.zoomSize) || !float.IsFinite(needed)) return;
        spin.ZoomTo(needed);
        camera.NearClip = near * spin.zoomSize;
        camera.FarClip = far * spin.zoomSize;
        foreach (var (trail, width) in trails)
        {
            if (!trail.IsDestroyed) trail.WidthMultiplier = width * spin.zoomSize;
        }
    }

    /// <summary>
    /// The least zoom size that shows every target within the margin. The camera looks at the boom's centre from
    /// zoom size × <see cref="distance"/> back along its own axis, so a target at (x, y, z) in the camera's axes about
    /// the boom's centre is at depth z + zoom × distance, and fits once that depth is at least |x| / (margin × tan of
    /// half the horizontal field) and |y| / (margin × tan of half the vertical one).
    /// </summary>
    public float NeededZoom()
    {
        if (camera is null || !(distance > 0f)) return 0f;
        var tanV = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var tanH = tanV * camera.Aspect;
        var toCamera = Quaternion.Conjugate(camera.Transform.Rotation);
        float needed = 0f;
        foreach (var t in targets)
        {
            if (t.SceneObject.IsDestroyed) continue;
            var q = Vector3.Transform(t.Position - Transform.Position, toCamera);
            var depth = MathF.Max(MathF.Abs(q.X) / (margin * tanH), MathF.Abs(q.Y) / (margin * tanV));
            needed = MathF.Max(needed, (depth - q.Z) / distance);
        }
        return needed;
    }
}
