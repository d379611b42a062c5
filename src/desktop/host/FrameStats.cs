using System.Globalization;

namespace Desktop;

/// <summary>
/// Timings of a run: per frame the milliseconds of logic (the runtime's step) and of drawing, and the bytes
/// the main thread allocated, each averaged over the frames after the first <see cref="WarmUpFrames"/>; and
/// the milliseconds from process start to the first frame on screen.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Frames left out of the means: start-up, first use of shaders and the JIT.</summary>
    public const int WarmUpFrames = 60;

    private double logicSum, drawSum;
    private long allocSum;
    private int measured;

    public int Frames { get; private set; }

    /// <summary>Milliseconds from process start to the end of the first frame; 0 before it.</summary>
    public double FirstFrameMs { get; private set; }

    /// <summary>Records one frame's figures.</summary>
    public void Add(double logicMs, double drawMs, long allocBytes, double sinceStartMs)
    {
        Frames++;
        if (Frames == 1) FirstFrameMs = sinceStartMs;
        if (Frames <= WarmUpFrames) return;
        measured++;
        logicSum += logicMs;
        drawSum += drawMs;
        allocSum += allocBytes;
    }

    public double LogicMs => measured == 0 ? 0 : logicSum / measured;

    public double DrawMs => measured == 0 ? 0 : drawSum / measured;

    public long AllocBytes => measured == 0 ? 0 : allocSum / measured;

    /// <summary>The closing line of a run with a frame count.</summary>
    public string Line(int errors) => string.Create(
        CultureInfo.InvariantCulture,
        $"frames={Frames} errors={errors} logic_ms={LogicMs:0.00} draw_ms={DrawMs:0.0} alloc_bytes={AllocBytes} first_frame_ms={FirstFrameMs:0}");
}
