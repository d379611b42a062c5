using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;

namespace Bench;

/// <summary>
/// One frame of 1/60 s of a headless runtime whose objects each carry two components with trivial
/// per-frame and fixed-step work. Shows what the frame loop itself costs per object, and that it
/// allocates nothing once running.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost host = null!;

    /// <summary>Objects in the scene.</summary>
    [Params(1000, 10000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int i = 0; i < Objects; i++)
        {
            var o = new SceneObject("o" + i);
            o.AddComponent<Spinner>();
            o.AddComponent<Drifter>();
        }
        host.Step(120); // starts, list merges and the first-call costs are over
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Runtime.Step(1 / 60.0);

    /// <summary>Turns its object a little every frame.</summary>
    private sealed class Spinner : Component
    {
        private float angle;

        protected internal override void Frame()
        {
            angle += 90f * Time.Delta;
            Transform.LocalRotation = Rotations.AngleAxis(angle, Vector3.UnitY);
        }
    }

    /// <summary>Moves its object every fixed step and reads the world position after the frame.</summary>
    private sealed class Drifter : Component
    {
        public float Height;

        protected internal override void FixedStep() => Transform.LocalPosition = new Vector3(0, Height += Time.Delta, 0);

        protected internal override void LateFrame() => Height = Transform.Position.Y;
    }
}
