using Platform;

namespace Demos;

/// <summary>
/// Keeps drawn lines readable under camera zoom: <see cref="SetZoom"/> sets the width multiplier of every
/// polyline collected by <see cref="FindAll"/> to <see cref="zoomSlope"/> times the zoom size. Main thread.
/// </summary>
public sealed class LineScaler : Component
{
    /// <summary>Width multiplier per unit of zoom size; with 0.2 a zoom of 1 draws lines at a fifth of their width.</summary>
    public float zoomSlope = 0.2f;

    [NotCopied]
    private Polyline[] lines = [];

    /// <summary>Each collected line's width multiplier when collected; recorded, not read by <see cref="SetZoom"/>.</summary>
    [NotCopied]
    public float[] initialWidth = [];

    protected override void Start() => FindAll();

    /// <summary>Collects the scene's active polylines again; callers that add lines call it before <see cref="SetZoom"/>.</summary>
    public void FindAll()
    {
        lines = SceneObject.FindAll<Polyline>();
        initialWidth = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++) initialWidth[i] = lines[i].WidthMultiplier;
    }

    /// <summary>Applies zoom size <paramref name="zoom"/> to every collected line still alive.</summary>
    public void SetZoom(float zoom)
    {
        foreach (var line in lines)
        {
            if (!line.IsDestroyed) line.WidthMultiplier = zoomSlope * zoom;
        }
    }
}
