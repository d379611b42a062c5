namespace Mechanics;

/// <summary>Where a target body will be, for the phasing variants of the Lambert kinds. Main thread.</summary>
internal static class TransferTarget
{
    /// <summary>
    /// The target's state relative to <paramref name="center"/> after <paramref name="dtsec"/>, by two-body motion
    /// about <paramref name="mu"/> from its live engine state; the world is not touched. Without a target: the error
    /// "Cannot compute phasing, no target orbit was specified." and false.
    /// </summary>
    public static bool MoveTarget(NBody? target, NBody? center, double mu, double dtsec, out Vector3d r, out Vector3d v)
    {
        r = v = Vector3d.zero;
        var ov = Orbivant.Instance();
        if (target is null || ov is null)
        {
            MechLog.Error("Cannot compute phasing, no target orbit was specified.");
            return false;
        }
        var c = center is null ? Vector3d.zero : ov.GetPositionDoubleV3(center);
        var w = center is null ? Vector3d.zero : ov.GetVelocityDoubleV3(center);
        return KeplerArc.Propagate(ov.GetPositionDoubleV3(target) - c, ov.GetVelocityDoubleV3(target) - w, mu, dtsec, out r, out v);
    }
}
