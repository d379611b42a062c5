using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// F doubles and S halves the engine's time zoom, within <see cref="MinZoom"/> and <see cref="MaxZoom"/>. It starts
/// from the zoom in force, so that F after a digit key of <see cref="TimeZoom"/> goes on from there.
/// </summary>
public sealed class FasterSlowerTester : Component
{
    /// <summary>Highest zoom F reaches, as far as the short time keys go. Doubling without a bound made every frame
    /// evolve thousands of times longer after a few dozen presses, until a frame took seconds.</summary>
    public const float MaxZoom = 20f;

    /// <summary>Lowest zoom S reaches.</summary>
    public const float MinZoom = 1f / 1024f;

    /// <summary>The zoom last requested.</summary>
    public float timeZoom = 1f;

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null) return;
        if (Input.GetKeyDown(Key.F)) timeZoom = MathF.Min(ov.GetTimeZoom() * 2f, MaxZoom);
        else if (Input.GetKeyDown(Key.S)) timeZoom = MathF.Max(ov.GetTimeZoom() * 0.5f, MinZoom);
        else return;
        ov.SetTimeZoom(timeZoom);
    }
}
