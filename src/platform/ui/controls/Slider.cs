using System.Numerics;

namespace Platform;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along the
/// slider or from code. Every change clamps (and rounds, with <see cref="WholeNumbers"/>) and fires
/// <see cref="OnValueChanged"/> only when the stored value really changes. The fill rectangle is stretched
/// and the handle placed along the slider's area by the layout pass.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, ILayoutController
{
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;

    public SliderDirection Direction = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start to the value; its parent is the fill area.</summary>
    public RectTransform? FillRect;

    /// <summary>Placed at the value; its parent is the handle area.</summary>
    public RectTransform? HandleRect;

    public UiEvent<float> OnValueChanged = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, true);
        }
    }

    /// <summary>The value; setting it clamps, rounds and fires the listeners on a change.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value (clamped and rounded) without calling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.Button == 0 && IsInteractable()) SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.Button == 0 && IsInteractable()) SetFromPointer(e.Position);
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private void SetFromPointer(Vector2 p)
    {
        var area = (HandleRect ?? FillRect)?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() ?? GetComponent<RectTransform>()!;
        var r = area.ScreenRect;
        float t = Vertical ? (r.Height > 0f ? (p.Y - r.Y) / r.Height : 0f) : (r.Width > 0f ? (p.X - r.X) / r.Width : 0f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    void ILayoutController.UpdateLayout()
    {
        ApplyTint();
        float n = Math.Clamp(NormalizedValue, 0f, 1f);
        int axis = Vertical ? 1 : 0;
        if (FillRect is { IsDestroyed: false } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) SetAxis(ref min, axis, 1f - n);
            else SetAxis(ref max, axis, n);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { IsDestroyed: false } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x;
        else v.Y = x;
    }
}
