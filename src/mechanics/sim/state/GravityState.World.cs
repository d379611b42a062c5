namespace Mechanics;

public partial class GravityState
{
    /// <summary>The on-rails bodies in ascending Kepler depth (a body after those of equal depth that came before it).</summary>
    public List<Orbivant.FixedBody> fixedBodies = [];

    /// <summary>This is the engine's prediction state: after every integrator step the engine records trajectory points.</summary>
    public bool hasTrajectories;

    /// <summary>Queue of pending maneuvers.</summary>
    public ManeuverMgr maneuverMgr = new();

    /// <summary>Per-step triggers.</summary>
    public OVTriggerMgr triggerMgr = new();

    /// <summary>Every body is on rails (no body the integrator moves); true with no bodies.</summary>
    public bool onRails = true;

    /// <summary>On-rails bodies whose Kepler depth changed since the last on-rails pass; re-sorted by the next one.</summary>
    public List<Orbivant.FixedBody> keplerDepthChanged = [];

    /// <summary>Set on a copy handed to a worker thread; nothing reads it.</summary>
    public bool isAsync;

    /// <summary>No bodies, no on-rails records; records, maneuvers, triggers and clocks are kept.</summary>
    public void Clear()
    {
        numBodies = 0;
        integrator?.Clear();
        fixedBodies.Clear();
        keplerDepthChanged.Clear();
        ClearParticles();
        onRails = true;
    }

    /// <summary>Drops the registered particle systems; implemented with the particles.</summary>
    partial void ClearParticles();

    /// <summary>Sets the three clocks to <see cref="time"/>, so that the next step continues from the present.</summary>
    public void ResetPhysicalTime()
    {
        for (int i = 0; i < physicalTime.Length; i++) physicalTime[i] = time;
    }

    /// <summary>Prepares every on-rails orbit, then the integrator (initial accelerations and energy).</summary>
    public void PreEvolve(Orbivant ov)
    {
        foreach (var fb in fixedBodies) fb.fixedOrbit?.PreEvolve(ov.physToWorldFactor, ov.massScale);
        integrator?.PreEvolve(this);
    }

    public bool IsOnRails() => onRails;

    public void AddTrigger(OVTriggerMgr.Trigger t) => triggerMgr.AddTrigger(t);

    public void RemoveTrigger(OVTriggerMgr.Trigger t) => triggerMgr.RemoveTrigger(t);

    public void ClearTriggers() => triggerMgr.Clear();

    private ref double MassiveClock => ref physicalTime[(int)Evolvers.MASSIVE];

    private ref double ParticleClock => ref physicalTime[(int)Evolvers.PARTICLES];
}
