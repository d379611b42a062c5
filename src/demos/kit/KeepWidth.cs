using Platform;

namespace Demos;

/// <summary>
/// Keeps the width a camera shows when the window is narrower than <see cref="Reference"/>: the scenes are framed
/// for 16:9, and a 4:3 window would otherwise cut off their sides and leave the key panel over what they show. A
/// perspective camera widens its field of view, an orthographic one its size; what the scene set (or changes later)
/// holds at 16:9 and wider. A camera drawn into part of the window compares its own shape with the shape that part
/// has in a 16:9 window. Runs early in the frame so that picking sees what is drawn. Main thread.
/// </summary>
public sealed class KeepWidth : Component
{
    /// <summary>The width over height the scenes are framed for.</summary>
    public const float Reference = 16f / 9f;

    [NotCopied]
    private Camera? camera;

    /// <summary>The field of view (degrees) or orthographic size the scene asked for; NaN until read.</summary>
    [NotCopied]
    private float asked = float.NaN;

    /// <summary>The value last applied, to tell a change by the scene from our own.</summary>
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
    /// <paramref name="fieldOfView"/> shows at <paramref name="reference"/>.</summary>
    public static float ForAspect(float fieldOfView, float aspect, float reference = Reference)
    {
        if (!(aspect > 0f) || aspect >= reference) return fieldOfView;
        var half = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f) * reference / aspect;
        return 2f * MathF.Atan(half) * 180f / MathF.PI;
    }

    /// <summary>The orthographic size (half height) that shows at <paramref name="aspect"/> the width that
    /// <paramref name="size"/> shows at <paramref name="reference"/>.</summary>
    public static float SizeForAspect(float size, float aspect, float reference = Reference) =>
        !(aspect > 0f) || aspect >= reference ? size : size * reference / aspect;

    private void Apply()
    {
        if (camera is null) return;
        var viewport = camera.ViewportSize;
        var reference = viewport.Y > 0f ? Reference * viewport.X / viewport.Y : Reference;
        float current = camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView;
        if (current != applied) asked = current;
        if (camera.Orthographic)
        {
            camera.OrthographicSize = SizeForAspect(asked, camera.Aspect, reference);
            applied = camera.OrthographicSize;
        }
        else
        {
            camera.FieldOfView = ForAspect(asked, camera.Aspect, reference);
            // The setter clamps; compare against what it kept.
            applied = camera.FieldOfView;
        }
    }
}
