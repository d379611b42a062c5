/*
 * Drives touch input through a headless host and checks what widgets and per-frame polling code
 * observe. One test follows clicks and presses per finger; the other samples touch positions
 * through a probe while a pinch plays.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class TouchTests
{
    [Fact]
    public void ATapWithinOneFrameClicksAndTwoFingersPressTwoWidgetsAtOnce()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var left = Widgets.Button(canvas, "Left", "L").Place(new Vector2(0.2f, 0.3f), new Vector2(250, 250));
        var right = Widgets.Button(canvas, "Right", "R").Place(new Vector2(0.8f, 0.3f), new Vector2(250, 250));
        int clicks = 0;
        left.OnClick.AddListener(() => clicks++);
        host.Step();
        host.Tap(host.Aim(left.SceneObject), id: 3);
        Assert.Equal(1, clicks);

        // Both touches are queued before a single Step, so the two presses arrive in the same
        // frame.
        host.Runtime.Input.QueueTouch(1, host.Aim(left.SceneObject), TouchPhase.Began);
        host.Runtime.Input.QueueTouch(2, host.Aim(right.SceneObject), TouchPhase.Began);
        host.Step();
        Assert.True(left.IsPressed && right.IsPressed);
        Assert.True(Widgets.IsPointerOverWidget(2));
        host.Touch(1, host.Aim(left.SceneObject), TouchPhase.Ended);
        Assert.False(left.IsPressed);
        Assert.True(right.IsPressed);
        // The earlier tap gave one click; lifting finger 1 over the left button adds the second.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void APinchIsSeenAsTwoTouchesMovingApart()
    {
        using var host = new HeadlessHost();
        var spans = FrameProbe<float>.Create(() =>
        {
            if (Platform.Input.TouchCount != 2) return float.NaN;
            var a = Platform.Input.GetTouch(0);
            var b = Platform.Input.GetTouch(1);
            float now = Vector2.Distance(a.Position, b.Position);
            // Subtracting each delta recovers the previous positions, so the result is the change
            // in finger spacing.
            float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            return now - before;
        });
        host.Pinch(new Vector2(640, 360), 100f, 300f, frames: 4);
        // NaN marks samples without exactly two touches; zero means the spacing held still.
        var moves = spans.All.Where(d => !float.IsNaN(d) && d != 0f).ToList();
        Assert.Equal(4, moves.Count);
        // Spacing grows from 100 to 300 over 4 frames: 200 / 4 = 50 each.
        Assert.All(moves, d => Assert.Equal(50f, d, 3));
        host.Step();
        Assert.True(float.IsNaN(spans.Last));
    }
}
