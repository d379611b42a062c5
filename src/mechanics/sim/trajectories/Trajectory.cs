using System.Globalization;
using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Draws a body's predicted path from the engine's prediction state, on a child object of the body that carries a
/// polyline. Points the world has passed are dropped every frame; optional time markers and labels mark the path,
/// and with <see cref="recordData"/> full points are kept for intercept searches. Positions are world units.
/// Main thread.
/// </summary>
public partial class Trajectory : Component
{
    /// <summary>Points closer than this to the last kept one are dropped (world units).</summary>
    public float minVertexDistance = 0.1f;

    /// <summary>Marker placed every <see cref="timeMarkInterval"/> along the path, or null.</summary>
    public SceneObject? timeMarkerTemplate;

    /// <summary>Physics time between markers.</summary>
    public float timeMarkInterval = 2f;

    /// <summary>Label with a text widget showing each marker's time, or null.</summary>
    public SceneObject? textTemplate;

    /// <summary>Turn labels with their markers.</summary>
    public bool rotateText;

    /// <summary>Also record positions, velocities and times (read by the engine).</summary>
    public bool recordData;

    /// <summary>A point of the drawn path.</summary>
    public struct TrajPoint
    {
        public Vector3 p;

        /// <summary>Physics time of the prediction state.</summary>
        public float worldTime;

        public TrajPoint(Vector3 p, float worldTime)
        {
            this.p = p;
            this.worldTime = worldTime;
        }
    }

    /// <summary>A marker with its label.</summary>
    public class TimeMark
    {
        public SceneObject marker = null!;
        public SceneObject? textObject;
        public float time;
    }

    public float lastTimeMark;

    public List<TimeMark> timeMarks = [];

    public List<TrajPoint>? points;

    public Vector3[] positions = [];

    public TrajectoryData trajectoryData = new();

    public Vector3 lastPoint;

    public Canvas? canvas;

    private Polyline? line;

    private Orbivant? ov;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        line = GetComponent<Polyline>();
        if (GetComponent<NBody>() is not null) MechLog.Warning("Trajectory should be attached to a child of an Nbody (not directly)");
        if (textTemplate is null) return;
        if (ov?.trajectoryCanvas is null) MechLog.Error("Text labels require Orbivant trajectory Canvas be configured");
        else
        {
            canvas = ov.trajectoryCanvas.GetComponent<Canvas>();
            if (canvas is null) MechLog.Error("No canvas component on " + ov.trajectoryCanvas.Name);
        }
    }

    /// <summary>Starts the path over at world time <paramref name="worldTime"/> (prediction restart).</summary>
    public void Init(float worldTime)
    {
        Cleanup();
        line ??= GetComponent<Polyline>();
        points = [];
        lastPoint = new Vector3(float.MaxValue, 0, 0);
        line?.SetPositions([Vector3.Zero, Vector3.UnitY]);
        timeMarks = [];
        lastTimeMark = worldTime;
        trajectoryData = new TrajectoryData();
    }

    /// <summary>Appends a predicted world position for prediction time <paramref name="pointTime"/>, with a marker when one is due.</summary>
    public void AddPoint(Vector3 point, float pointTime, float currentTime)
    {
        points ??= [];
        if ((point - lastPoint).Length() < minVertexDistance) return;
        if (timeMarkerTemplate is not null && pointTime - lastTimeMark > timeMarkInterval) AddTimeMark(point, pointTime);
        lastPoint = point;
        points.Add(new TrajPoint(point, pointTime));
    }

    private void AddTimeMark(Vector3 point, float pointTime)
    {
        var marker = SceneObject.Instantiate(timeMarkerTemplate!);
        if (ov?.markerParent is not null) marker.Transform.SetParent(ov.markerParent.Transform, false);
        marker.Transform.Position = point;
        var rotation = Rotations.FromTo(Vector3.UnitZ, point - lastPoint);
        marker.Transform.Rotation = rotation;
        var mark = new TimeMark { marker = marker, time = pointTime };
        if (textTemplate is not null && canvas is not null)
        {
            var label = SceneObject.Instantiate(textTemplate);
            label.Transform.SetParent(canvas.Transform, false);
            label.Transform.Position = point;
            var text = label.GetComponentInChildren<Text>();
            if (text is not null) text.Content = string.Format(CultureInfo.InvariantCulture, "{0:F1}", pointTime);
            if (rotateText) label.Transform.Rotation = rotation;
            mark.textObject = label;
        }
        timeMarks.Add(mark);
        lastTimeMark = pointTime;
    }

    /// <summary>Records a full point for intercept searches.</summary>
    public void AddData(Vector3 r, Vector3 v, float t) => trajectoryData.AddPoint(r, v, t);

    public TrajectoryData GetData() => trajectoryData;

    /// <summary>Destroys every marker and label.</summary>
    public void Cleanup()
    {
        foreach (var m in timeMarks)
        {
            SceneObject.Destroy(m.marker);
            SceneObject.Destroy(m.textObject);
        }
        timeMarks.Clear();
    }

    protected override void OnDestroy() => Cleanup();
}
