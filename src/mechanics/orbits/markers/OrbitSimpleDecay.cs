using Platform;

namespace Mechanics;

/// <summary>
/// Slows its body a little in every fixed physics step while the engine evolves: an impulse of −decayFactor
/// times the velocity relative to the parent body, so the orbit about the parent decays. Main thread.
/// </summary>
public class OrbitSimpleDecay : Component
{
    /// <summary>Designer setting: decayFactor = 10^−max(this, 1).</summary>
    public float logDecayFactor = 4f;

    /// <summary>Fraction of the relative velocity removed per fixed step (as an impulse).</summary>
    public float decayFactor = 1e-4f;

    public bool initOk;

    public NBody? nbody;

    private NBody? parentBody;

    protected override void Start()
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent is null)
        {
            MechLog.Error("Object needs to be a child of NBody (no parent)");
            return;
        }
        parentBody = parent.GetComponent<NBody>();
        if (parentBody is null)
        {
            MechLog.Error("Object needs to be a child of NBody (parent does not have NBody)");
            return;
        }
        nbody = GetComponent<NBody>();
        if (nbody is null)
        {
            MechLog.Error("Object needs to have an NBody component");
            return;
        }
        decayFactor = MathF.Pow(10f, -MathF.Max(logDecayFactor, 1f));
        initOk = true;
    }

    protected override void FixedStep()
    {
        var e = Orbivant.Instance();
        if (!initOk || e is null || !e.IsSetup() || !e.GetEvolve() || nbody?.engineRef is null) return;
        var relative = e.GetVelocity(nbody) - e.GetVelocity(parentBody!);
        e.ApplyImpulse(nbody, -decayFactor * relative);
    }
}
