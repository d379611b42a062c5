using System.Numerics;

namespace Platform;

internal sealed partial class BodyGroup
{
    /// <summary>The box of every collider the members carry, in the group's frame.</summary>
    public Bounds FrameBounds;

    /// <summary>The reach pass's view of this compound; made at its first step.</summary>
    public ReachEntry? Reach;

    /// <summary>The shapes are out of the engine's tree: nothing that did not move with the compound could reach
    /// it, so the engine's step neither files nor tests them. Its pose is still kept up to date.</summary>
    public bool Parked { get; set; }

    /// <summary>The cluster it sleeps in, parked and out of the step; null while awake.</summary>
    public ReachCluster? Sleep;

    /// <summary>A setting of a member or collider changed: a sleeping compound wakes at the next step.</summary>
    public void Disturb()
    {
        if (Sleep is { } k) k.Disturbed = true;
    }

    /// <summary>The step at which it last could not sleep for a pair with something that could not sleep with it.</summary>
    public long SleepRefusedStep = long.MinValue;

    /// <summary>World box of <see cref="FrameBounds"/> with the frame at <paramref name="origin"/>, <paramref name="rotation"/>.</summary>
    public (Vector3 Min, Vector3 Max) WorldBox(Vector3 origin, Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var e = FrameBounds.Extents;
        var c = origin + rotation.Rotate(FrameBounds.Center);
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return (c - ext, c + ext);
    }
}
