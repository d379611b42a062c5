/*
 * Checks the named input axes through the static Platform.Input facade, with a HeadlessHost
 * running the frames and feeding keys and mouse. Key axes are smoothed over time, so the expected
 * values depend on FrameSeconds and on how many frames each helper runs.
 */
namespace Platform.Tests.Input;

public sealed class AxisTests
{
    [Fact]
    public void KeyAxesSmoothTowardTheirTargetAndBackAtTheSetSpeeds()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.05 };
        host.Step();
        host.PressKey(Key.D);
        // PressKey has already run one frame, so two more make three.
        host.Step(2);
        // Three frames of 0.05 s at 3 units a second.
        Assert.Equal(0.45f, Platform.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, Platform.Input.GetAxisRaw("Horizontal"));
        // Ten more frames would add 1.5, but the axis stops at 1.
        host.Step(10);
        Assert.Equal(1f, Platform.Input.GetAxis("Horizontal"));

        // Snap: the opposite direction restarts from 0.
        host.Runtime.Input.QueueKey(Key.D, false);
        // Both events are queued before one Step, so they land in the same frame: 0 - 3 × 0.05 =
        // -0.15.
        host.Runtime.Input.QueueKey(Key.LeftArrow, true);
        host.Step();
        Assert.Equal(-0.15f, Platform.Input.GetAxis("Horizontal"), 3);

        host.ReleaseKey(Key.LeftArrow);
        host.Step(10);
        Assert.Equal(0f, Platform.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void MouseAxesAreThisFramesMovementAndResetHidesEverything()
    {
        using var host = new HeadlessHost();
        var probe = FrameProbe<(float x, float y)>.Create(() => (Platform.Input.GetAxis("Mouse X"), Platform.Input.GetAxis("Mouse Y")));
        host.MoveMouse(100, 100);
        host.MoveMouse(130, 80);
        // 30 pixels in x read as 3 and -20 in y as -2, a tenth per pixel.
        Assert.Equal(3f, probe.Last.x, 4);
        Assert.Equal(-2f, probe.Last.y, 4);
        host.Step();
        Assert.Equal((0f, 0f), probe.Last);

        host.PressKey(Key.W);
        host.Step(10);
        Assert.True(Platform.Input.GetAxis("Vertical") > 0.4f);
        Platform.Input.ResetInputAxes();
        // Read without a Step: the reset hides the still-held W at once.
        Assert.Equal(0f, Platform.Input.GetAxis("Vertical"));
        Assert.False(Platform.Input.GetKey(Key.W));
    }

    [Fact]
    public void AnUnknownAxisIsAnError() =>
        Assert.Throws<ArgumentException>(() =>
        {
            using var host = new HeadlessHost();
            Platform.Input.GetAxis("Jump");
        });
}
