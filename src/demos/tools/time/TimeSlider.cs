using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A slider that follows the physics time and, when the viewer drags it, moves the world to the chosen time. The
/// engine refuses the jump, with its own warning, while any body is not on rails. Main thread.
/// </summary>
public sealed class TimeSlider : Component
{
    /// <summary>Upper end of the slider, physics time.</summary>
    public float maxTime = 200f;

    public Slider? slider;

    [NotCopied]
    private Orbivant? ov;

    /// <summary>The physics time last written into the slider.</summary>
    [NotCopied]
    private float timeLast;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        if (slider is null) return;
        slider.MaxValue = maxTime;
        slider.OnValueChanged.AddListener(_ => SliderChanged());
    }

    protected override void Frame()
    {
        if (ov is null || slider is null) return;
        timeLast = ov.GetPhysicalTime();
        // Written without notification: past maxTime the slider clamps, and a listener would send the world back.
        slider.SetValueWithoutNotify(timeLast);
    }

    /// <summary>Reacts to the viewer's change of the slider: jumps the world when it moved by more than 0.001, and
    /// clears the trails after a jump, which would otherwise draw a chord from the old place to the new.</summary>
    public void SliderChanged()
    {
        if (ov is null || slider is null) return;
        double v = slider.Value;
        if (Math.Abs(v - timeLast) <= 0.001) return;
        double before = ov.GetPhysicalTimeDouble();
        ov.SetPhysicalTime(v, false);
        if (ov.GetPhysicalTimeDouble() != before) clearTrails = true;
    }

    [NotCopied]
    private bool clearTrails;

    // The bodies reach their new places in the next fixed step; the trails are cleared after it, in the frame.
    protected override void LateFrame()
    {
        if (!clearTrails) return;
        clearTrails = false;
        foreach (var t in SceneObject.FindAll<Trail>()) t.Clear();
    }
}
