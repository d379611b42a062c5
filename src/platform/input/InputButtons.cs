namespace Platform;

/// <summary>
/// The named buttons of <see cref="Input.GetButton"/>: "Fire1" (the left mouse button or left Control), "Fire2" (the
/// right mouse button or left Alt) and "Fire3" (the middle mouse button or left Shift), so that a drag bound to a
/// button also works on a touchpad without a middle button. A button is held while any of its sources is. Main
/// thread only.
/// </summary>
public sealed class InputButtons
{
    /// <summary>One named button: mouse buttons (0 left, 1 right, 2 middle) and keys that each press it.</summary>
    public sealed record Button(string Name, int[] MouseButtons, Key[] Keys);

    private readonly InputState state;
    private readonly Dictionary<string, Button> buttons = new(StringComparer.Ordinal);

    internal InputButtons(InputState state)
    {
        this.state = state;
        Define(new Button("Fire1", [0], [Key.LeftControl]));
        Define(new Button("Fire2", [1], [Key.LeftAlt]));
        Define(new Button("Fire3", [2], [Key.LeftShift]));
    }

    /// <summary>Adds or replaces a button.</summary>
    public void Define(Button button) => buttons[button.Name] = button;

    /// <summary>The button of that name; throws <see cref="ArgumentException"/> for an unknown name.</summary>
    public Button this[string name] =>
        buttons.TryGetValue(name, out var b) ? b : throw new ArgumentException($"Input button '{name}' is not set up", nameof(name));

    /// <summary>Any source held; keys count only while <paramref name="keysBlocked"/> is false.</summary>
    public bool Held(string name, bool keysBlocked) => States(name, keysBlocked).Now;

    /// <summary>Held now, or pressed and let go within this frame, and by nothing in the previous frame.</summary>
    public bool Down(string name, bool keysBlocked) => States(name, keysBlocked) is { Before: false } s && (s.Now || s.Tapped);

    /// <summary>Held by nothing now, and in the previous frame or pressed within this one.</summary>
    public bool Up(string name, bool keysBlocked) => States(name, keysBlocked) is { Now: false } s && (s.Before || s.Tapped);

    /// <summary>
    /// Whether any source holds the button now, whether any held it in the previous frame, and whether one was
    /// pressed and let go within this frame.
    /// </summary>
    private (bool Now, bool Before, bool Tapped) States(string name, bool keysBlocked)
    {
        var b = this[name];
        bool now = false, before = false, tapped = false;
        void Take(bool held, bool down, bool up)
        {
            now |= held;
            before |= held ? !down : up && !down;
            tapped |= down && up && !held;
        }
        foreach (int m in b.MouseButtons) Take(state.GetMouseButton(m), state.GetMouseButtonDown(m), state.GetMouseButtonUp(m));
        if (!keysBlocked)
        {
            foreach (var k in b.Keys) Take(state.GetKey(k), state.GetKeyDown(k), state.GetKeyUp(k));
        }
        return (now, before, tapped);
    }
}
