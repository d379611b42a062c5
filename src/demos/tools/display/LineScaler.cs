using System.Runtime.CompilerServices;
using Platform;

namespace Demos;

/// <summary>
/// Keeps drawn lines readable under camera zoom: <see cref="SetZoom"/> sets the width multiplier of every
/// polyline collected by <see cref="FindAll"/> to its own designed width times <see cref="zoomSlope"/> times the zoom
/// size, so that lines of different widths keep their proportions. Main thread.
/// </summary>
public sealed class LineScaler : Component
{
    /// <summary>Width per unit of zoom size, relative to each line's designed width: with 1 a zoom of 1 draws every
    /// line at the width it was made with.</summary>
    public float zoomSlope = 1f;

    // The width each line was made with, kept from the first time any scaler saw it, so that collecting again
    // after a zoom (or by a second scaler) does not take a scaled width for the designed one.
    private static readonly ConditionalWeakTable<Polyline, StrongBox<float>> designed = [];

    [NotCopied]
    private Polyline[] lines = [];

    /// <summary>Each collected line's designed width multiplier.</summary>
    [NotCopied]
    public float[] initialWidth = [];

    protected override void Start() => FindAll();

    /// <summary>Collects the scene's active polylines again; callers that add lines call it before <see cref="SetZoom"/>.</summary>
    public void FindAll()
    {
        lines = SceneObject.FindAll<Polyline>();
        initialWidth = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++)
            initialWidth[i] = designed.GetValue(lines[i], l => new StrongBox<float>(l.WidthMultiplier)).Value;
    }

    /// <summary>Applies zoom size <paramref name="zoom"/> to every collected line still alive.</summary>
    public void SetZoom(float zoom)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (!lines[i].IsDestroyed) lines[i].WidthMultiplier = initialWidth[i] * zoomSlope * zoom;
        }
    }
}
