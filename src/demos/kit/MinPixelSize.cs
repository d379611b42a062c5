using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// Keeps a small model (a craft's sphere) at least <see cref="minPixels"/> in radius on the main camera's picture, so
/// that a ship 0.2 units across still shows from a hundred units away; near the camera it keeps its own size. Goes on
/// the drawn child, never on the body, so that nothing but the picture changes. Main thread.
/// </summary>
public sealed class MinPixelSize : Component
{
    /// <summary>Smallest drawn radius, pixels of a 720-line window (scaled with the window's height).</summary>
    public float minPixels = 5f;

    [NotCopied]
    private Vector3 baseScale;

    /// <summary>After the components that set the model's own scale at start.</summary>
    public override int ExecutionOrder => 100;

    protected override void Start() => baseScale = Transform.LocalScale;

    protected override void LateFrame()
    {
        var cam = Camera.Main;
        if (cam is null || baseScale.X <= 0f) return;
        float unitsHigh;
        if (cam.Orthographic)
        {
            unitsHigh = 2f * cam.OrthographicSize;
        }
        else
        {
            var distance = Vector3.Distance(Transform.Position, cam.Transform.Position);
            unitsHigh = 2f * distance * MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
        }
        if (!(unitsHigh > 0f)) return;
        var pixelsPerUnit = cam.PixelHeight / unitsHigh;
        var wanted = minPixels * cam.PixelHeight / 720f / pixelsPerUnit;
        Transform.LocalScale = baseScale * MathF.Max(1f, wanted / baseScale.X);
    }
}
