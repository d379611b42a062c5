/*
 * Checks how a frame's real duration turns into fixed steps and one frame callback. Each test
 * attaches a Timer, advances Host, then reads what the Timer recorded from Time and what the clock
 * reports. An int passed to Host.Step counts frames of 1/60 second, while a double is the length
 * of a single frame in seconds.
 */
namespace Platform.Tests.Scenes;

public class ClockTests : SceneTest
{
    private sealed class Timer : Component
    {
        public readonly List<double> FixedTimes = new();
        public readonly List<float> FixedDeltas = new();
        public int FramesSeen;
        /// <summary>
        /// -1 means no frame has run yet, so the first Frame stores its count and later ones leave
        /// it alone.
        /// </summary>
        public int FixedBeforeFrame = -1;

        protected internal override void FixedStep()
        {
            FixedTimes.Add(Time.NowDouble);
            FixedDeltas.Add(Time.Delta);
        }

        protected internal override void Frame()
        {
            FramesSeen++;
            if (FixedBeforeFrame < 0) FixedBeforeFrame = FixedTimes.Count;
        }
    }

    [Fact]
    public void AFramesFixedStepsRunBeforeItsFrameCallbacksExactlyAFixedStepApart()
    {
        var t = new SceneObject("t").AddComponent<Timer>();
        Host.Step(0.1); // one long frame: five fixed steps, then the frame
        Assert.Equal(5, t.FixedBeforeFrame);
        Host.Step(600);
        for (int i = 1; i < t.FixedTimes.Count; i++)
        {
            Assert.Equal(0.02, t.FixedTimes[i] - t.FixedTimes[i - 1], 12);
        }
        // The first fixed step reads 0.02, not 0, so the last time equals the step count times
        // 0.02; accumulated drift would show here.
        Assert.Equal(0.02 * t.FixedTimes.Count, t.FixedTimes[^1], 9);
        Assert.All(t.FixedDeltas, d => Assert.Equal(0.02f, d));
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void TheTimeScaleChangesTheNumberOfFixedStepsNotTheirLength(float scale, int expectedSteps)
    {
        Host.Runtime.Clock.Scale = scale;
        var t = new SceneObject("t").AddComponent<Timer>();
        Host.Step(60); // one real second
        // Sixty additions of 1/60 can end just below a step boundary, so one step fewer is
        // accepted. At scale 0 the range is -1 to 0, which leaves only zero.
        Assert.InRange(t.FixedTimes.Count, expectedSteps - 1, expectedSteps);
        Assert.All(t.FixedDeltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(60, t.FramesSeen);
        Assert.Equal(scale, Host.Runtime.Clock.FrameDelta * 60f, 4);
    }

    [Fact]
    public void AFramesRealDurationIsCappedBeforeScaling()
    {
        var clock = Host.Runtime.Clock;
        clock.Scale = 2f;
        var t = new SceneObject("t").AddComponent<Timer>();
        Host.Step(5.0); // a stall of five seconds
        Assert.Equal(clock.MaxDelta, clock.UnscaledDelta, 6);
        Assert.Equal(clock.MaxDelta * 2f, clock.FrameDelta, 6);
        // The 1e-6 keeps a quotient such as 9.9999999 from being floored to 9 instead of 10.
        Assert.Equal((int)Math.Floor(clock.MaxDelta * 2 / 0.02 + 1e-6), t.FixedTimes.Count);
    }
}
