using Platform;

namespace Demos;

/// <summary>
/// Keeps a perspective camera's horizontal field of view when the window is narrower than <see cref="Reference"/>:
/// the scenes are framed for 16:9, and a 4:3 window would otherwise cut off their sides and leave the key panel over
/// what they show. The vertical field of view set by the scene (or changed later by it) holds at 16:9 and wider.
/// Runs early in the frame so that picking sees the field of view drawn. Main thread.
/// </summary>
public sealed class KeepWidth : Component
{
    /// <summary>The width over height the scenes are framed for.</summary>
    public const float Reference = 16f / 9f;

    [NotCopied]
    private Camera? camera;

    /// <summary>The vertical field of view the scene asked for, degrees; NaN until read.</summary>
    [NotCopied]
    private float asked = float.NaN;

    /// <summary>The field of view last applied, to tell a change by the scene from our own.</summary>
    [NotCopied]
    private float applied = float.NaN;

    public override int ExecutionOrder => -900;

    protected override void Start()
    {
        camera = GetComponent<Camera>();
        Apply();
    }

    protected override void Frame() => Apply();

    /// <summary>The vertical field of view, degrees, that shows at <paramref name="aspect"/> the width that
    /// <paramref name="fieldOfView"/> shows at <see cref="Reference"/>.</summary>
    public static float ForAspect(float fieldOfView, float aspect)
    {
        if (!(aspect > 0f) || aspect >= Reference) return fieldOfView;
        var half = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f) * Reference / aspect;
        return 2f * MathF.Atan(half) * 180f / MathF.PI;
    }

    private void Apply()
    {
        if (camera is null || camera.Orthographic) return;
        if (camera.FieldOfView != applied) asked = camera.FieldOfView;
        applied = ForAspect(asked, camera.Aspect);
        camera.FieldOfView = applied;
        // The setter clamps; compare against what it kept.
        applied = camera.FieldOfView;
    }
}
