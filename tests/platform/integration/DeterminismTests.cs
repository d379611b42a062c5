using System.Numerics;

namespace Platform.Tests.Integration;

/// <summary>The same seed and the same input give the same run: random numbers, physics, input and timed tasks together.</summary>
public class DeterminismTests
{
    /// <summary>Drops a random box every half second, and pushes the boxes sideways while the right arrow is held.</summary>
    private sealed class Spawner : Component
    {
        public readonly List<RigidBody> Bodies = new();

        protected internal override void Start() => StartTask(Drop());

        private System.Collections.IEnumerator Drop()
        {
            while (true)
            {
                var o = new SceneObject("Box");
                o.Transform.Position = new Vector3(Rand.Range(-3f, 3f), Rand.Range(4f, 8f), Rand.Range(-3f, 3f));
                o.Transform.Rotation = Rotations.Euler(Rand.Range(0f, 360f), Rand.Range(0f, 360f), 0f);
                o.AddComponent<BoxCollider>(b => b.Size = new Vector3(Rand.Range(0.5f, 1.5f)));
                Bodies.Add(o.AddComponent<RigidBody>(r => r.Mass = Rand.Range(1f, 5f)));
                yield return Wait.Seconds(0.5f);
            }
        }

        protected internal override void FixedStep()
        {
            if (!Platform.Input.GetKey(Key.RightArrow)) return;
            foreach (var b in Bodies) b.AddForce(new Vector3(20f, 0f, 0f));
        }
    }

    private static List<Vector3> Run(int seed)
    {
        using var host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 100f));
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var spawner = new SceneObject("Spawner").AddComponent<Spawner>();
        host.Step(90);
        host.PressKey(Key.RightArrow);
        host.Step(30);
        host.ReleaseKey(Key.RightArrow);
        host.Step(60);
        return spawner.Bodies.Select(b => b.Transform.Position).ToList();
    }

    [Fact]
    public void SameSeedAndInputGiveTheSameRun()
    {
        var a = Run(7);
        var b = Run(7);
        Assert.True(a.Count >= 5, $"only {a.Count} boxes were dropped");
        Assert.Equal(a, b);

        // A different seed drops different boxes, so the comparison above is not vacuous.
        Assert.NotEqual(a, Run(8));
    }
}
