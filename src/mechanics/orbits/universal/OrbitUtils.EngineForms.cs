namespace Mechanics;

public static partial class OrbitUtils
{
    /// <summary>The engine's <c>xzOrbits</c>, false without an engine.</summary>
    private static bool EngineXZ => Orbivant.Instance()?.xzOrbits ?? false;

    /// <summary>
    /// Elements of an absolute state (scene axes) about <paramref name="centerBody"/>, whose engine position and
    /// velocity are subtracted first unless <paramref name="relativePos"/>; the engine's <c>xzOrbits</c> applies.
    /// Main thread.
    /// </summary>
    public static OrbitElements RVtoCOE(Vector3d r, Vector3d v, NBody? centerBody, double mu, bool relativePos)
    {
        var ov = Orbivant.Instance();
        if (!relativePos && ov is not null && centerBody is not null)
        {
            r -= ov.GetPositionDoubleV3(centerBody);
            v -= ov.GetVelocityDoubleV3(centerBody);
        }
        return RVtoCOE(r, v, mu, EngineXZ);
    }

    /// <summary>As <see cref="RVtoCOE(Vector3d, Vector3d, NBody, double, bool)"/> with the centre's engine mass as mu.</summary>
    public static OrbitElements RVtoCOE(Vector3d r, Vector3d v, NBody centerBody, bool relativePos) =>
        RVtoCOE(r, v, centerBody, Orbivant.Instance()?.GetMass(centerBody) ?? 0, relativePos);

    /// <summary>State from elements with the centre's engine mass as mu, in scene axes; absolute unless <paramref name="relativePos"/>.</summary>
    public static void COEtoRV(OrbitElements oe, NBody centerBody, out Vector3d r, out Vector3d v, bool relativePos)
    {
        var ov = Orbivant.Instance();
        COEtoRVRelative(oe, ov?.GetMass(centerBody) ?? 0, out r, out v, EngineXZ);
        AddCenter(ov, centerBody, relativePos, ref r, ref v);
    }

    /// <summary>As <see cref="COEtoRV"/>, for the mirror point (true anomaly −ν) of the same conic.</summary>
    public static void COEtoRVMirror(OrbitElements oe, NBody centerBody, out Vector3d r, out Vector3d v, bool relativePos)
    {
        var ov = Orbivant.Instance();
        COEtoRVMirrorRelative(oe, ov?.GetMass(centerBody) ?? 0, out r, out v, EngineXZ);
        AddCenter(ov, centerBody, relativePos, ref r, ref v);
    }

    private static void AddCenter(Orbivant? ov, NBody centerBody, bool relativePos, ref Vector3d r, ref Vector3d v)
    {
        if (relativePos || ov is null) return;
        r += ov.GetPositionDoubleV3(centerBody);
        v += ov.GetVelocityDoubleV3(centerBody);
    }
}
