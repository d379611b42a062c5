using System.Numerics;

namespace Platform;

/// <summary>
/// A line through points set by code (orbits, arcs, markers), drawn while enabled. Points are in world space,
/// or in the object's local space when <see cref="UseWorldSpace"/> is off. Any number of points is accepted:
/// none draws nothing, one draws nothing, repeated points draw no segment between them.
/// </summary>
public sealed class Polyline : LineBase
{
    private Vector3[] points = [];
    private int count;

    /// <summary>Whether the points are world positions (the default) or local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Whether the last point joins back to the first (a closed orbit).</summary>
    public bool Loop { get; set; }

    public override bool IsLoop => Loop;

    /// <summary>Number of points (at least 0); growing it adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            value = Math.Max(0, value);
            EnsureCapacity(value);
            if (value > count) Array.Clear(points, count, value - count);
            count = value;
            Version++;
        }
    }

    private protected override int PointCount => count;

    /// <summary>Bumped by every change of the points, so that the renderer rebuilds its vertices only then.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces all points with <paramref name="positions"/> (copied); reuses its storage when it is large enough.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        EnsureCapacity(positions.Length);
        positions.CopyTo(points);
        count = positions.Length;
        Version++;
    }

    /// <summary>Sets point <paramref name="index"/>, which must be below <see cref="PositionCount"/>.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = position;
        Version++;
    }

    /// <summary>Point <paramref name="index"/> as set (world or local, see <see cref="UseWorldSpace"/>).</summary>
    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Copies the points into <paramref name="destination"/> and returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        int n = Math.Min(count, destination.Length);
        points.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    public override Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    private void EnsureCapacity(int n)
    {
        if (points.Length < n) Array.Resize(ref points, Math.Max(n, points.Length * 2));
    }

    private protected override void Register(RenderWorld world, bool add)
    {
        if (add) world.Add(this);
        else world.Remove(this);
    }
}
