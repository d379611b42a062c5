/*
 * Checks how queued input turns into per-frame state: key and button edges, touches made from the
 * mouse or wheel, and the release of everything held. Events queued on host.Runtime.Input take
 * effect in the next Step, in the order they were queued. The first two theories run on a key and
 * on a mouse button alike, through a Recorder that notes the facade's answers in fixed steps and
 * frames. The other tests read touches and probes after the host's helpers, which run a frame
 * themselves.
 */
using System.Numerics;

namespace Platform.Tests.Input;

public sealed class InputFrameTests
{
    /// <summary>Notes, for every fixed step and frame, what the facade reported about one key or button.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Setup must assign all three before a frame runs: Note calls them without a null check.
        /// </summary>
        public Func<bool>? Down, Up, Held;
        public readonly List<(long frame, bool fixedStep, bool down, bool up, bool held)> Seen = new();

        protected internal override void FixedStep() => Note(true);

        protected internal override void Frame() => Note(false);

        private void Note(bool fixedStep) => Seen.Add((Time.FrameCount, fixedStep, Down!(), Up!(), Held!()));
    }

    public static TheoryData<string> Sources => new() { "key", "mouse" };

    /// <summary>
    /// Binds the recorder to Space or the left mouse button and returns the matching queue action,
    /// so a theory's body is the same for both. A source other than "key" is taken as the mouse.
    /// </summary>
    private static (Recorder rec, Action<bool> queue) Setup(HeadlessHost host, string source)
    {
        var rec = new SceneObject("rec").AddComponent<Recorder>();
        if (source == "key")
        {
            rec.Down = () => Platform.Input.GetKeyDown(Key.Space);
            rec.Up = () => Platform.Input.GetKeyUp(Key.Space);
            rec.Held = () => Platform.Input.GetKey(Key.Space);
            return (rec, down => host.Runtime.Input.QueueKey(Key.Space, down));
        }
        rec.Down = () => Platform.Input.GetMouseButtonDown(0);
        rec.Up = () => Platform.Input.GetMouseButtonUp(0);
        rec.Held = () => Platform.Input.GetMouseButton(0);
        return (rec, down => host.Runtime.Input.QueueMouseButton(0, down));
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void PressAndReleaseWithinOneFrameAreBothSeenForThatFrameOnly(string source)
    {
        // 0.04 s frames give two fixed steps of 0.02 s each, so the fixed steps of the frame are visible.
        using var host = new HeadlessHost { FrameSeconds = 0.04 };
        var (rec, queue) = Setup(host, source);
        host.Step(2);
        // Drops the records of the earlier frames, so that Seen[0] belongs to the frame that takes
        // the queued input.
        rec.Seen.Clear();
        queue(true);
        queue(false);
        host.Step(2);

        var first = rec.Seen.Where(s => s.frame == rec.Seen[0].frame).ToList();
        // Two fixed steps plus one Frame call.
        Assert.Equal(3, first.Count);
        Assert.Equal(2, first.Count(s => s.fixedStep));
        // The edges last the whole frame, fixed steps included, while held is already false
        // because the release came last.
        Assert.All(first, s => Assert.True(s.down && s.up && !s.held));
        var second = rec.Seen.Where(s => s.frame != rec.Seen[0].frame).ToList();
        Assert.NotEmpty(second);
        Assert.All(second, s => Assert.False(s.down || s.up || s.held));
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void AHeldPressIsDownOneFrameHeldInFixedStepsAndUpOneFrame(string source)
    {
        using var host = new HeadlessHost { FrameSeconds = 0.04 };
        var (rec, queue) = Setup(host, source);
        host.Step();
        rec.Seen.Clear();
        queue(true);
        // The press lands in the first of these three frames and the release in the first of the
        // two after, so groups 0 to 4 read down, held, held, up and idle.
        host.Step(3);
        queue(false);
        host.Step(2);

        var frames = rec.Seen.GroupBy(s => s.frame).Select(g => g.ToList()).ToList();
        Assert.Equal(5, frames.Count);
        Assert.All(frames[0], s => Assert.True(s.down && s.held && !s.up));
        foreach (var f in frames.Skip(1).Take(2)) Assert.All(f, s => Assert.True(s.held && !s.down && !s.up));
        // The loop above would also pass on a group without fixed steps, so this makes sure that
        // one ran and saw the hold.
        Assert.Contains(frames[1], s => s.fixedStep && s.held);
        Assert.All(frames[3], s => Assert.True(s.up && !s.held && !s.down));
        Assert.All(frames[4], s => Assert.False(s.down || s.up || s.held));
    }

    [Fact]
    public void TheLeftButtonIsTouchZeroAndAQuickClickShowsBeganThenEnded()
    {
        using var host = new HeadlessHost();
        var phases = new List<TouchPhase>();
        host.Step();
        host.Click(100, 50);
        // A touch has one phase at a time, so a click is spread over frames: Began now, Ended
        // after the next Step, and gone after the one that follows.
        phases.Add(host.Runtime.Input.GetTouch(0).Phase);
        Assert.Equal(0, host.Runtime.Input.GetTouch(0).FingerId);
        Assert.Equal(new Vector2(100, 50), host.Runtime.Input.GetTouch(0).Position);
        host.Step();
        Assert.Equal(1, host.Runtime.Input.TouchCount);
        phases.Add(host.Runtime.Input.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, host.Runtime.Input.TouchCount);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended }, phases);
    }

    /// <summary>The mouse touch moves only while the button is held: the pointer's way to the point pressed, in the
    /// same frame as the press, is no slide of the touch (a view turned by drags would jump at every click).</summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 30f)]
    public void TheMouseTouchMovesOnlyWhileTheButtonIsHeld(bool slideAfterPress, float slide)
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        input.QueueMouseMove(new Vector2(10, 10));
        host.Step();
        input.QueueMouseMove(new Vector2(400, 300));
        // The press is queued after the move to (400, 300), so that move belongs to the free
        // pointer and the touch starts there with no delta.
        input.QueueMouseButton(0, true);
        if (slideAfterPress) input.QueueMouseMove(new Vector2(430, 300));
        host.Step();
        var t = input.GetTouch(0);
        // Only movement after the press counts: 430 - 400 = 30 in the second row. StartPosition
        // stays at the point pressed.
        Assert.Equal((TouchPhase.Began, new Vector2(slide, 0), new Vector2(400, 300)), (t.Phase, t.DeltaPosition, t.StartPosition));
        input.QueueMouseButton(0, false);
        // Queued after the release, so this long move must not show up in the ended touch's delta.
        input.QueueMouseMove(new Vector2(600, 300));
        host.Step();
        t = input.GetTouch(0);
        Assert.Equal((TouchPhase.Ended, Vector2.Zero), (t.Phase, t.DeltaPosition));
    }

    [Fact]
    public void RealTouchesHideTheMouseTouch()
    {
        using var host = new HeadlessHost();
        host.MouseDown(new Vector2(10, 10));
        host.Touch(5, new Vector2(300, 200), TouchPhase.Began);
        // The left button is still down, yet only the real touch is counted.
        Assert.Equal(1, host.Runtime.Input.TouchCount);
        Assert.Equal(5, host.Runtime.Input.GetTouch(0).FingerId);
        host.Touch(5, new Vector2(320, 200), TouchPhase.Moved);
        var t = host.Runtime.Input.GetTouch(0);
        // The delta is measured from the touch's last position: 320 - 300 = 20.
        Assert.Equal((TouchPhase.Moved, new Vector2(20, 0)), (t.Phase, t.DeltaPosition));
    }

    [Fact]
    public void TheWheelIsAPinchForCodeThatReadsTouches()
    {
        using var host = new HeadlessHost();
        host.MoveMouse(400, 300);
        host.Scroll(2f);
        var input = host.Runtime.Input;
        Assert.Equal(2, input.TouchCount);
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        float now = Vector2.Distance(a.Position, b.Position);
        // Taking each touch's delta off its position gives where it was before the scroll, so the
        // two distances show how far the pinch opened.
        float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        Assert.Equal(2f * host.Runtime.Options.WheelPinchPixels, now - before, 3);
        // The pinch is centred on the pointer, which MoveMouse put here.
        Assert.Equal(new Vector2(400, 300), (a.Position + b.Position) / 2f);
    }

    [Fact]
    public void LosingTheWindowReleasesEverythingHeldOnce()
    {
        using var host = new HeadlessHost();
        var ups = FrameProbe<(bool key, bool button, int touches)>.Create(() =>
            (Platform.Input.GetKeyUp(Key.W), Platform.Input.GetMouseButtonUp(1), Platform.Input.TouchCount));
        host.PressKey(Key.W);
        host.MouseDown(new Vector2(5, 5), button: 1);
        host.Touch(4, new Vector2(50, 50), TouchPhase.Began);
        host.Runtime.Input.QueueReleaseAll();
        host.Step();
        // The cancelled touch is still counted for this frame, so that code reading touches can
        // see it end.
        Assert.Equal((true, true, 1), ups.Last);
        Assert.Equal(TouchPhase.Canceled, host.Runtime.Input.GetTouch(0).Phase);
        // Nothing is held any more, so a second release must not report the ups again.
        host.Runtime.Input.QueueReleaseAll();
        host.Step();
        Assert.Equal((false, false, 0), ups.Last);
        Assert.False(host.Runtime.Input.AnyKey);
    }
}
