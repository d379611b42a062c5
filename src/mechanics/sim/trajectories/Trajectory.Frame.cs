/*
 * Trims the predicted path to what still lies ahead of the engine's physical time, and shifts it
 * when the world moves. Both routes end in Redraw, which maps the remaining points to scene space
 * in a reused buffer and hands them to the polyline. Frame does nothing until Init or AddPoint has
 * created the point list.
 */
using System.Numerics;
using Platform;

namespace Mechanics;

public partial class Trajectory
{
    /// <summary>Drops what the world has passed (points, markers, recorded data) and redraws the line.</summary>
    protected override void Frame()
    {
        if (ov is null || !ov.trajectoryPrediction || points is null) return;
        float t = ov.GetPhysicalTime();
        // The scan stops at the first point not yet passed, so it relies on points being appended
        // in time order.
        int passed = 0;
        while (passed < points.Count && points[passed].worldTime < t) passed++;
        if (passed > 0) points.RemoveRange(0, passed);
        if (timeMarkerTemplate is not null)
        {
            while (timeMarks.Count > 0 && timeMarks[0].time < t)
            {
                SceneObject.Destroy(timeMarks[0].marker);
                SceneObject.Destroy(timeMarks[0].textObject);
                timeMarks.RemoveAt(0);
            }
        }
        trajectoryData.RemoveBefore(t);
        Redraw();
    }

    private void Redraw()
    {
        if (line is null || points is null || ov is null) return;
        // Grows at least twofold, so 101 points in a 100-slot buffer allocate 200; spare slots are
        // sliced off below.
        if (positions.Length < points.Count) positions = new Vector3[Math.Max(points.Count, 2 * positions.Length)];
        for (int i = 0; i < points.Count; i++) positions[i] = ov.MapToScene(points[i].p);
        line.SetPositions(positions.AsSpan(0, points.Count));
    }

    /// <summary>Shifts the path, its markers and recorded data when the whole world moves (physics shift × physToWorldFactor).</summary>
    public void MoveAll(Vector3d moveBy3d)
    {
        var shift = moveBy3d.ToVector3() * (ov?.physToWorldFactor ?? 1f);
        if (points is not null)
        {
            for (int i = 0; i < points.Count; i++) points[i] = new TrajPoint(points[i].p + shift, points[i].worldTime);
        }
        foreach (var m in timeMarks)
        {
            m.marker.Transform.Position += shift;
            if (m.textObject is not null) m.textObject.Transform.Position += shift;
        }
        // AddPoint measures spacing and marker direction from lastPoint, so it must move with the
        // path.
        lastPoint += shift;
        trajectoryData.MoveAll(shift);
        Redraw();
    }
}
