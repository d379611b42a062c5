using Platform;

namespace Game;

/// <summary>
/// A satellite payload: its size is what a nose's <c>size_compatibility</c> must cover; in space its panels
/// unfold when powered and fold when not. The fold is a weight, 100 folded to 0 open, that turns each
/// hinged panel ("Panel Right", "Panel Left") from hanging beside the bus out to its open pose. Main thread.
/// </summary>
public sealed class Satellite : Component
{
    /// <summary>Payload size, 1 to 3, equal to the part's size.</summary>
    public int size;

    /// <summary>The hinged panels among its descendants.</summary>
    public Transform[] skinned = [];

    /// <summary>Unfold requested.</summary>
    public bool activate;

    /// <summary>Fold requested.</summary>
    public bool deactivate;

    /// <summary>Blend weight change per second; 10 from start.</summary>
    public float speed_animation = 10f;

    /// <summary>Current blend weight, 100 folded to 0 open.</summary>
    public float value = 100f;

    protected override void Start()
    {
        speed_animation = 10f;
        value = 100f;
        var found = new List<Transform>();
        collectPanels(Transform, found);
        skinned = found.ToArray();
        setWeights();
    }

    public void activateSatellite() => (activate, deactivate) = (true, false);

    public void deactivateSatellite() => (activate, deactivate) = (false, true);

    /// <summary>The panels are fully open.</summary>
    public bool isOpen => value < 0f;

    protected override void Frame()
    {
        float step = Time.Delta * speed_animation;
        if (activate && !deactivate)
        {
            if (value >= 0f) value -= step;
            if (value < 0f) activate = false;
            setWeights();
        }
        else if (deactivate && !activate)
        {
            if (value <= 100f) value += step;
            if (value > 100f) deactivate = false;
            setWeights();
        }
    }

    /// <summary>Hinge angle of a panel: 90 degrees down beside the bus when folded, 0 when open.</summary>
    private void setWeights()
    {
        float folded = Math.Clamp(value, 0f, 100f) / 100f;
        foreach (var panel in skinned)
        {
            float side = panel.SceneObject.Name == "Panel Left" ? 1f : -1f;
            panel.LocalRotation = Rotations.AngleAxis(side * 90f * folded, System.Numerics.Vector3.UnitZ);
        }
    }

    private static void collectPanels(Transform t, List<Transform> found)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.SceneObject.Name is "Panel Right" or "Panel Left") found.Add(c);
            collectPanels(c, found);
        }
    }
}
