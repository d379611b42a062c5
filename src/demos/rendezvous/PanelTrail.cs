using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A trail kept in the frame of its object's grandparent (the panel a marker moves in), so that a panel carried by
/// a moving camera shows the marker's path within the panel rather than a streak across the world. Samples the
/// parent's local position once a frame, at least <see cref="minDistance"/> apart, up to <see cref="capacity"/>
/// points (the oldest drop out), and draws them into the polyline on its own object. Allocates only when made.
/// Main thread.
/// </summary>
public sealed class PanelTrail : Component
{
    /// <summary>Largest number of points kept.</summary>
    public int capacity = 512;

    /// <summary>Least distance between points, panel units.</summary>
    public float minDistance = 0.05f;

    [NotCopied]
    private Vector3[] local = [];

    [NotCopied]
    private Vector3[] world = [];

    [NotCopied]
    private int count;

    private Polyline? line;

    /// <summary>Points held.</summary>
    public int PositionCount => count;

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        count = 0;
        line?.SetPositions(ReadOnlySpan<Vector3>.Empty);
    }

    protected override void Start()
    {
        line = GetComponent<Polyline>();
        local = new Vector3[capacity];
        world = new Vector3[capacity];
    }

    protected override void LateFrame()
    {
        var marker = Transform.Parent;
        var panel = marker?.Parent;
        if (line is null || marker is null || panel is null || capacity < 1) return;
        var p = marker.LocalPosition;
        if (count == 0 || Vector3.DistanceSquared(p, local[count - 1]) >= minDistance * minDistance)
        {
            if (count == capacity)
            {
                Array.Copy(local, 1, local, 0, count - 1);
                count--;
            }
            local[count++] = p;
        }
        for (int i = 0; i < count; i++) world[i] = panel.TransformPoint(local[i]);
        line.SetPositions(world.AsSpan(0, count));
    }
}
