using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;

namespace Bench;

/// <summary>
/// One fixed step of a scene of craft-like holders, each moved by code every step and carrying three
/// kinematic part bodies with boxes stacked up its axis and a trigger box that follows it without a body.
/// Holders sit 10 units apart on a ring, so parts of one holder touch and holders do not. Shows how the
/// physics step grows with the number of moving colliders (4 per holder) and that it allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private HeadlessHost host = null!;

    /// <summary>Moving holders; the collider count is four times this.</summary>
    [Params(20, 200)]
    public int Holders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        float radius = Holders * 10f / MathF.Tau;
        for (int i = 0; i < Holders; i++)
        {
            var holder = new SceneObject("holder" + i);
            holder.AddComponent<Orbiter>(o => (o.Radius, o.Phase) = (radius, MathF.Tau * i / Holders));
            for (int p = 0; p < 3; p++)
            {
                var part = new SceneObject("part");
                part.Transform.SetParent(holder.Transform, false);
                part.Transform.LocalPosition = new Vector3(0f, p, 0f);
                part.AddComponent<RigidBody>(b => b.IsKinematic = true);
                part.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
            }
            var icon = new SceneObject("icon");
            icon.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector3(2f, 2f, 0.2f), true));
            holder.GetComponent<Orbiter>()!.Icon = icon;
        }
        host.Step(120); // compounds formed, first-call costs over
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One fixed step: the holders move, then the physics syncs, steps and sends events.</summary>
    [Benchmark]
    public void Step() => host.Runtime.Step(Time.FixedDelta);

    /// <summary>Moves its holder along a ring every fixed step and puts its icon on it.</summary>
    private sealed class Orbiter : Component
    {
        public float Radius;
        public float Phase;
        public SceneObject? Icon;

        protected internal override void FixedStep()
        {
            Phase += 0.01f * Time.FixedDelta;
            var at = new Vector3(Radius * MathF.Cos(Phase), 0f, Radius * MathF.Sin(Phase));
            Transform.Position = at;
            if (Icon is not null) Icon.Transform.Position = at;
        }
    }
}
