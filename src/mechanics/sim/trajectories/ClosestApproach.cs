using System.Globalization;
using Platform;

namespace Mechanics;

/// <summary>
/// Watches two bodies in the live simulation and tells its listeners once, when the distance between them has
/// fallen and then begins to grow again within <see cref="approachDistance"/>. Main thread.
/// </summary>
public class ClosestApproach : Component
{
    /// <summary>Objects with an <see cref="IClosestApproach"/> component.</summary>
    public SceneObject[] listeners = [];

    public NBody? body1;

    public NBody? body2;

    /// <summary>Trigger distance in unit-system lengths.</summary>
    public float approachDistance = 100f;

    /// <summary>The trigger distance in physics lengths (× the engine's length scale).</summary>
    public float approachDistancePhysics;

    /// <summary>Physics distance at the previous fixed step.</summary>
    public float lastDistance;

    public bool triggered;

    /// <summary>The distance fell since arming; only then does a growing distance fire.</summary>
    private bool closing;

    protected override void Start()
    {
        approachDistancePhysics = approachDistance * (Orbivant.Instance()?.lengthScale ?? 1f);
        foreach (var l in listeners)
        {
            if (l.GetComponent<IClosestApproach>() is null) MechLog.Error("Listener " + l.Name + " missing IClosestApproach - will be ignored");
        }
        Arm();
    }

    /// <summary>True: fired (silent); false: armed again, measuring afresh.</summary>
    public void SetTriggered(bool state)
    {
        triggered = state;
        if (!state) Arm();
    }

    private void Arm()
    {
        closing = false;
        lastDistance = Distance();
    }

    private float Distance()
    {
        var ov = Orbivant.Instance();
        if (ov is null || body1 is null || body2 is null) return float.MaxValue;
        return (ov.GetPhysicsPosition(body1) - ov.GetPhysicsPosition(body2)).Length();
    }

    protected override void FixedStep()
    {
        if (triggered) return;
        float d = Distance();
        if (d < lastDistance) closing = true;
        else if (closing && d > lastDistance && d < approachDistancePhysics)
        {
            NotifyListeners(d);
            MechLog.Info("Closest approach at " + d.ToString(CultureInfo.InvariantCulture));
        }
        lastDistance = d;
    }

    public void NotifyListeners(float distance)
    {
        foreach (var l in listeners) l.GetComponent<IClosestApproach>()?.OnClosestApproachTrigger(body1!, body2!, distance);
        OVConsole.Instance()?.AddToHistory(string.Format(CultureInfo.InvariantCulture, "Closest approach={0}", distance));
        triggered = true;
    }
}
