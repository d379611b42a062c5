namespace Mechanics;

public partial class GravityState
{
    /// <summary>A body's index, type and on-rails record as a copy knows them.</summary>
    private readonly record struct CopiedRef(int index, Orbivant.BodyType type, Orbivant.FixedBody? fixedBody);

    /// <summary>
    /// In a copy: each body's registration as of copying (shared, read-only, between copies of copies). Null in a
    /// live state, which reads the bodies' live handles.
    /// </summary>
    private Dictionary<NBody, CopiedRef>? copiedRefs;

    /// <summary>
    /// A copy for look-ahead: its own records, clocks and integrator data; the same maneuver, trigger and on-rails
    /// objects and force law; no particle systems. Evolving it never changes <paramref name="from"/>. Take it on the
    /// thread that owns <paramref name="from"/>.
    /// </summary>
    public GravityState(GravityState from)
    {
        arraySize = from.arraySize;
        numBodies = from.numBodies;
        onRails = from.onRails;
        time = from.time;
        physicalTime = (double[])from.physicalTime.Clone();
        nbodyStates = (NbodyState[])from.nbodyStates.Clone();
        integrator = from.integrator?.DeepClone();
        fixedBodies = [.. from.fixedBodies];
        keplerDepthChanged = [.. from.keplerDepthChanged];
        maneuverMgr = new ManeuverMgr(from.maneuverMgr);
        triggerMgr = new OVTriggerMgr(from.triggerMgr);
        forceDelegate = from.forceDelegate;
        selectiveForce = from.selectiveForce;
        hasTrajectories = false;
        isCopy = true;
        copiedRefs = from.copiedRefs ?? SnapshotRefs(from);
        if (from.privateConics is not null) privateConics = new(from.privateConics, ReferenceEqualityComparer.Instance);
    }

    /// <summary>The registrations of a live state's bodies, read from the engine that owns it.</summary>
    private static Dictionary<NBody, CopiedRef>? SnapshotRefs(GravityState from)
    {
        var ov = Orbivant.Instance();
        if (ov is null || !ReferenceEquals(ov.worldState, from) && !ReferenceEquals(ov.trajectoryState, from)) return null;
        var map = new Dictionary<NBody, CopiedRef>(from.numBodies, ReferenceEqualityComparer.Instance);
        for (int i = 0; i < from.numBodies && i < ov.gameNBodies.Length; i++)
        {
            var nbody = ov.gameNBodies[i];
            if (nbody?.engineRef is { } h) map[nbody] = new CopiedRef(i, h.bodyType, h.fixedBody);
        }
        return map;
    }

    /// <summary>
    /// The body's index, type and on-rails record in this state: a copy answers from its snapshot (a body unknown
    /// to it is unregistered), a live state from the body's handle.
    /// </summary>
    internal bool TryGetRef(NBody? nbody, out int index, out Orbivant.BodyType type, out Orbivant.FixedBody? fixedBody)
    {
        index = -1;
        type = Orbivant.BodyType.MASSIVE;
        fixedBody = null;
        if (nbody is null) return false;
        if (copiedRefs is not null)
        {
            if (!copiedRefs.TryGetValue(nbody, out var r) || r.index >= numBodies) return false;
            (index, type, fixedBody) = (r.index, r.type, r.fixedBody);
            return true;
        }
        if (nbody.engineRef is not { } h || h.index < 0 || h.index >= numBodies) return false;
        (index, type, fixedBody) = (h.index, h.bodyType, h.fixedBody);
        return true;
    }
}
