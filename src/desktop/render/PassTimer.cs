using System.Diagnostics;
using System.Globalization;
using System.Text;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>The stages of a frame that <see cref="PassTimer"/> times.</summary>
internal enum RenderStage
{
    Setup, Shadow, Clear, Opaque, Flares, Blended, Lines, Particles, Resolve, Widgets, Swap,
}

/// <summary>
/// Milliseconds spent in each stage of drawing, for finding what is slow: when on, every stage ends with
/// glFinish, so the figures are the GPU's (or the software rasteriser's) real work and the total is a
/// little slower than an untimed frame. Off, it costs a branch a stage. Means are over the frames after
/// the first <see cref="FrameStats.WarmUpFrames"/>. Main thread.
/// </summary>
internal sealed class PassTimer(GL gl, bool on)
{
    private static readonly RenderStage[] Stages = Enum.GetValues<RenderStage>();
    private readonly double[] sums = new double[Stages.Length];
    private readonly long[] triangles = new long[Stages.Length];
    private long mark;
    private int frames;

    public bool On => on;

    /// <summary>Starts a frame's timing.</summary>
    public void Begin()
    {
        if (!on) return;
        frames++;
        gl.Finish();
        mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends <paramref name="stage"/>: everything issued since the last mark is charged to it.</summary>
    public void End(RenderStage stage)
    {
        if (!on) return;
        gl.Finish();
        long now = Stopwatch.GetTimestamp();
        if (frames > FrameStats.WarmUpFrames) sums[(int)stage] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }

    /// <summary>Counts <paramref name="count"/> triangles sent to the GPU in <paramref name="stage"/>.</summary>
    public void Triangles(RenderStage stage, long count)
    {
        if (on && frames > FrameStats.WarmUpFrames) triangles[(int)stage] += count;
    }

    /// <summary>One line of mean milliseconds a frame per stage, such as "shadow=1.20 opaque=3.40 …", then the triangles a frame of the stages that drew meshes.</summary>
    public string Line()
    {
        int n = Math.Max(1, frames - FrameStats.WarmUpFrames);
        var sb = new StringBuilder("stages_ms");
        foreach (var s in Stages) sb.Append(CultureInfo.InvariantCulture, $" {s.ToString().ToLowerInvariant()}={sums[(int)s] / n:0.00}");
        sb.Append(" triangles");
        foreach (var s in Stages)
        {
            if (triangles[(int)s] > 0) sb.Append(CultureInfo.InvariantCulture, $" {s.ToString().ToLowerInvariant()}={triangles[(int)s] / n}");
        }
        return sb.ToString();
    }
}
