using System.Numerics;

namespace Platform;

/// <summary>
/// A line behind a moving object: it samples the object's world position once a frame on game time (after
/// the LateFrame callbacks) and forgets samples older than <see cref="Time"/> seconds. It begins where the
/// object is at the first frame's end after the trail became enabled on an active object, and starts over
/// each time it is enabled again. Point 0 is the oldest; the width curve and gradient run from the newest
/// (0) to the oldest (1). Storage grows to the most points ever held, then allocates no more.
/// </summary>
public sealed class Trail : LineBase
{
    private Vector3[] positions = new Vector3[16];
    private double[] times = new double[16];
    private int head;
    private int count;
    private bool pendingStart = true;

    /// <summary>Seconds of game time a sample stays in the trail.</summary>
    public float Time { get; set; } = 5f;

    /// <summary>A new sample is taken only this far (scene units) from the newest one; lower quality levels widen it.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new samples are taken; old ones still expire while it is off.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Number of samples held.</summary>
    public int PositionCount => count;

    private protected override int PointCount => count;

    public override bool IsLoop => false;

    private protected override bool StartsAtLast => true;

    /// <summary>World position of sample <paramref name="index"/>, 0 the oldest.</summary>
    public Vector3 GetPosition(int index) => positions[Slot(index)];

    /// <summary>Game time (seconds since the scene started) at which sample <paramref name="index"/> was taken.</summary>
    public double GetSampleTime(int index) => times[Slot(index)];

    public override Vector3 GetWorldPosition(int index) => GetPosition(index);

    /// <summary>Forgets every sample; the next frame's end takes a new first one.</summary>
    public void Clear()
    {
        head = 0;
        count = 0;
    }

    /// <summary>Moves every sample by <paramref name="delta"/> (the world's origin moved).</summary>
    internal void Shift(Vector3 delta)
    {
        for (int i = 0; i < count; i++) positions[Slot(i)] += delta;
    }

    /// <summary>Drops expired samples and takes a new one at game time <paramref name="now"/>.</summary>
    internal void Sample(double now, float lineDetail)
    {
        if (pendingStart)
        {
            pendingStart = false;
            Clear();
        }
        while (count > 0 && now - times[head] > Time)
        {
            head = (head + 1) % positions.Length;
            count--;
        }
        if (!Emitting) return;
        var p = Transform.Position;
        float min = MinVertexDistance / Math.Clamp(lineDetail, 0.05f, 1f);
        if (count > 0 && Vector3.DistanceSquared(p, positions[Slot(count - 1)]) < min * min) return;
        if (count == positions.Length) Grow();
        int s = (head + count) % positions.Length;
        positions[s] = p;
        times[s] = now;
        count++;
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return (head + index) % positions.Length;
    }

    private void Grow()
    {
        var np = new Vector3[positions.Length * 2];
        var nt = new double[positions.Length * 2];
        for (int i = 0; i < count; i++)
        {
            int s = (head + i) % positions.Length;
            np[i] = positions[s];
            nt[i] = times[s];
        }
        positions = np;
        times = nt;
        head = 0;
    }

    private protected override void Register(RenderWorld world, bool add)
    {
        if (add)
        {
            pendingStart = true;
            world.Add(this);
        }
        else
        {
            world.Remove(this);
        }
    }

    internal override void PlatformCloned()
    {
        positions = new Vector3[16];
        times = new double[16];
        Clear();
        pendingStart = true;
    }
}
