/*
 * Checks that a named button merges a mouse button and a key into one held state with shared down
 * and up edges. Each press or release helper of the HeadlessHost runs a frame, and the probe's
 * Last then holds what that frame reported.
 */
namespace Platform.Tests.Input;

public sealed class ButtonTests
{
    /// <summary>Each named button is held by its mouse button or its key, goes down once and up when the last source lets go.</summary>
    [Theory]
    [InlineData("Fire1", 0, Key.LeftControl)]
    [InlineData("Fire2", 1, Key.LeftAlt)]
    [InlineData("Fire3", 2, Key.LeftShift)]
    public void A_button_follows_its_mouse_button_and_its_key(string name, int mouse, Key key)
    {
        using var host = new HeadlessHost();
        var probe = FrameProbe<(bool held, bool down, bool up)>.Create(() =>
            (Platform.Input.GetButton(name), Platform.Input.GetButtonDown(name), Platform.Input.GetButtonUp(name)));
        host.Step();
        Assert.Equal((false, false, false), probe.Last);
        host.MouseDown(new System.Numerics.Vector2(10, 10), mouse);
        Assert.Equal((true, true, false), probe.Last);
        // The mouse already holds the button, so a second source gives no new down.
        host.PressKey(key);
        Assert.Equal((true, false, false), probe.Last);
        // The key still holds it, so there is no up yet.
        host.MouseUp(new System.Numerics.Vector2(10, 10), mouse);
        Assert.Equal((true, false, false), probe.Last);
        host.ReleaseKey(key);
        Assert.Equal((false, false, true), probe.Last);
        host.PressKey(key);
        Assert.Equal((true, true, false), probe.Last);
        host.ReleaseKey(key);
        // Pressed and let go within one frame: down and up together.
        host.Runtime.Input.QueueKey(key, true);
        // Both events are taken by the next Step; held gives the state after them, so it is false.
        host.Runtime.Input.QueueKey(key, false);
        host.Step();
        Assert.Equal((false, true, true), probe.Last);
    }

    [Fact]
    public void Keys_hidden_by_a_focused_field_do_not_press_a_button_and_an_unknown_name_is_an_error()
    {
        using var host = new HeadlessHost();
        host.Step();
        // A plain object is enough as focus: GetButton then ignores the key but still answers to
        // the mouse.
        host.Runtime.Input.KeyboardFocus = new object();
        host.PressKey(Key.LeftControl);
        Assert.False(Platform.Input.GetButton("Fire1"));
        host.MouseDown(new System.Numerics.Vector2(10, 10));
        Assert.True(Platform.Input.GetButton("Fire1"));
        Assert.Throws<ArgumentException>(() => Platform.Input.GetButton("Jump"));
    }
}
