namespace Mechanics;

public partial class KeplerSequence
{
    /// <summary>
    /// Engine set-up: makes the list and the orbit holder, takes the body and its own orbit, appends that orbit
    /// when the list is empty and initialises the followed orbit. An own orbit in <c>ORBIVANT</c> mode is refused.
    /// </summary>
    public void InitNBody(float physicalScale, float massScale)
    {
        keplerElements ??= [];
        holder ??= FindOrMakeHolder();
        nbody = GetComponent<NBody>();
        var own = GetComponent<OrbitUniversal>();
        if (own is null || own.evolveMode == OrbitUniversal.EvolveMode.ORBIVANT)
        {
            MechLog.Error("Initial orbit set to off-rails. Cannot use Kepler sequence.");
            return;
        }
        if (keplerElements.Count == 0) AppendElementExistingOrbitU(own, null);
        GetCurrentOrbit()?.InitNBody(physicalScale, massScale);
    }

    /// <summary>On rails exactly when the own orbit is in Kepler mode.</summary>
    public bool IsOnRails() => GetComponent<OrbitUniversal>()?.evolveMode == OrbitUniversal.EvolveMode.KEPLERS_EQN;

    public void PreEvolve(float physicalScale, float massScale) => GetCurrentOrbit()?.PreEvolve(physicalScale, massScale);

    /// <summary>
    /// The body's absolute state at <paramref name="physicsTime"/>. For the live world every segment whose start
    /// was passed is entered in order (re-centring, preparation, callback, maneuver signal), stopping at a return
    /// segment, which hands the body to the integrator; going back re-enters earlier segments silently. A copy of
    /// the world picks its segment by time alone and changes nothing here.
    /// </summary>
    public void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        var list = keplerElements;
        if (list is not { Count: > 0 })
        {
            WriteCurrent(gravityState, r, v);
            return;
        }
        if (gravityState.isCopy)
        {
            var orbit = ConicAtOrBefore(SegmentForTime(physicsTime));
            if (orbit is null) WriteCurrent(gravityState, r, v);
            else orbit.Evolve(physicsTime, gravityState, ref r, ref v);
            return;
        }
        while (activeElement + 1 < list.Count && physicsTime > list[activeElement + 1].timeStart)
        {
            var left = list[activeElement];
            activeElement++;
            var entered = list[activeElement];
            if (entered.returnToOV)
            {
                var last = ConicAtOrBefore(activeElement);
                if (last is null) WriteCurrent(gravityState, r, v);
                else last.Evolve(physicsTime, gravityState, ref r, ref v);
                if (nbody is not null) Engine?.BodyOffRails(nbody, new Vector3d(r[0], r[1], r[2]), new Vector3d(v[0], v[1], v[2]));
                return;
            }
            Enter(left, entered, gravityState, r, v);
        }
        while (activeElement > 0 && physicsTime < list[activeElement].timeStart)
        {
            var left = list[activeElement];
            activeElement--;
            var entered = list[activeElement];
            if (entered.orbit is { } orbit && !ReferenceEquals(CenterOf(left), orbit.centerNbody)) NewCenter(orbit);
        }
        var active = ConicAtOrBefore(activeElement);
        if (active is null) WriteCurrent(gravityState, r, v);
        else active.Evolve(physicsTime, gravityState, ref r, ref v);
    }

    /// <summary>Enters a segment going forward: centre, preparation, callback and maneuver signal.</summary>
    private void Enter(KeplerElement left, KeplerElement entered, GravityState gs, double[] r, double[] v)
    {
        var orbit = entered.orbit!;
        if (!ReferenceEquals(CenterOf(left), orbit.centerNbody)) NewCenter(orbit);
        var e = Engine;
        orbit.PreEvolve(e?.physToWorldFactor ?? 1f, e?.massScale ?? 1f);
        entered.callback?.Invoke(orbit);
        if (entered.maneuver is { onExecuted: not null } m)
        {
            orbit.Evolve(m.worldTime, gs, ref r, ref v);
            if (nbody is not null) gs.UpdateInternalDouble(nbody, new Vector3d(r[0], r[1], r[2]), new Vector3d(v[0], v[1], v[2]));
            m.onExecuted(m);
        }
    }

    private NBody? CenterOf(KeplerElement k) => k.orbit?.centerNbody;

    /// <summary>The last segment whose start lies before <paramref name="t"/> (the first segment for earlier times).</summary>
    private int SegmentForTime(double t)
    {
        var list = keplerElements!;
        int i = 0;
        while (i + 1 < list.Count && t > list[i + 1].timeStart) i++;
        return i;
    }

    private void WriteCurrent(GravityState gs, double[] r, double[] v)
    {
        var p = gs.GetPhysicsPositionDouble(nbody);
        var u = gs.GetVelocity3d(nbody);
        (r[0], r[1], r[2]) = (p.x, p.y, p.z);
        (v[0], v[1], v[2]) = (u.x, u.y, u.z);
    }

    /// <summary>The body's centre changed: the engine re-sorts its depth and every display on this object and below re-centres.</summary>
    private void NewCenter(OrbitUniversal orbit)
    {
        if (nbody is not null) Engine?.UpdateKeplerDepth(nbody, orbit);
        var center = orbit.centerNbody?.SceneObject;
        if (center is null) return;
        foreach (var predictor in GetComponentsInChildren<OrbitPredictor>()) predictor.SetCenterObject(center);
        foreach (var segment in GetComponentsInChildren<OrbitSegment>()) segment.SetCenterObject(center);
    }
}
