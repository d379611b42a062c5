namespace Platform;

/// <summary>
/// The named axes of <see cref="Input.GetAxis"/>: "Horizontal" (A/D and the left and right arrows),
/// "Vertical" (W/S and the up and down arrows), "Mouse X" and "Mouse Y" (pixels this frame times 0.1),
/// "Mouse ScrollWheel" (notches this frame times 0.1). Key axes are smoothed once per frame in real time.
/// Main thread only.
/// </summary>
public sealed class InputAxes
{
    private readonly InputState state;
    private readonly Dictionary<string, InputAxis> axes = new(StringComparer.Ordinal);

    internal InputAxes(InputState state)
    {
        this.state = state;
        Define(new InputAxis("Horizontal", AxisSource.Keys)
        {
            Positive = new[] { Key.D, Key.RightArrow },
            Negative = new[] { Key.A, Key.LeftArrow },
        });
        Define(new InputAxis("Vertical", AxisSource.Keys)
        {
            Positive = new[] { Key.W, Key.UpArrow },
            Negative = new[] { Key.S, Key.DownArrow },
        });
        Define(new InputAxis("Mouse X", AxisSource.MouseX));
        Define(new InputAxis("Mouse Y", AxisSource.MouseY));
        Define(new InputAxis("Mouse ScrollWheel", AxisSource.ScrollWheel));
    }

    /// <summary>Adds or replaces an axis.</summary>
    public void Define(InputAxis axis) => axes[axis.Name] = axis;

    /// <summary>The axis of that name; throws <see cref="ArgumentException"/> for an unknown name.</summary>
    public InputAxis this[string name] =>
        axes.TryGetValue(name, out var a) ? a : throw new ArgumentException($"Input axis '{name}' is not set up", nameof(name));

    /// <summary>The smoothed value (key axes) or this frame's scaled movement (mouse axes).</summary>
    public float Get(string name, bool keysBlocked)
    {
        var a = this[name];
        if (state.AxesResetThisFrame) return 0f;
        return a.Source == AxisSource.Keys ? (keysBlocked ? 0f : a.Value) : MouseValue(a);
    }

    /// <summary>-1, 0 or 1 from the keys (key axes), or this frame's scaled movement (mouse axes).</summary>
    public float GetRaw(string name, bool keysBlocked)
    {
        var a = this[name];
        if (state.AxesResetThisFrame) return 0f;
        return a.Source == AxisSource.Keys ? (keysBlocked ? 0f : Target(a)) : MouseValue(a);
    }

    private float MouseValue(InputAxis a) => a.Source switch
    {
        AxisSource.MouseX => state.MouseDelta.X * a.Scale,
        AxisSource.MouseY => state.MouseDelta.Y * a.Scale,
        _ => state.MouseScrollDelta.Y * a.Scale,
    };

    private float Target(InputAxis a)
    {
        float t = 0f;
        if (AnyHeld(a.Positive)) t += 1f;
        if (AnyHeld(a.Negative)) t -= 1f;
        return t;
    }

    private bool AnyHeld(Key[] keys)
    {
        foreach (var k in keys)
        {
            if (state.GetKey(k)) return true;
        }
        return false;
    }

    /// <summary>Moves every key axis toward its target over <paramref name="dt"/> real seconds.</summary>
    internal void Update(float dt)
    {
        bool blocked = state.KeyboardCaptured;
        foreach (var a in axes.Values)
        {
            if (a.Source != AxisSource.Keys) continue;
            float target = blocked ? 0f : Target(a);
            float v = a.Value;
            if (a.Snap && target != 0f && MathF.Sign(target) == -MathF.Sign(v)) v = 0f;
            float speed = target == 0f ? a.Gravity : a.Sensitivity;
            v = target > v ? MathF.Min(target, v + speed * dt) : MathF.Max(target, v - speed * dt);
            a.Value = v;
        }
    }

    internal void Reset()
    {
        foreach (var a in axes.Values) a.Value = 0f;
    }
}
